using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Space;
using Game.App.Project;
using Game.Ecs.Battle.Views;
using Korvane.Battlers;
using Korvane.Shared.ECS.Shared.Enums;
using Korvane.Shared.Interfaces;
using Pellum;
using Raylib = Raylib_cs.Raylib;

namespace Game.Benchmarks;

/// <summary>
/// One whole frame with 60 battler views of every kind under the fight's camera, in a real window (run under Xvfb):
/// a third walking about, a third striking and the rest flinching now and then, each view moved through its
/// transform provider and animated through its state controller as the battle does. Without a display it falls back
/// to the headless host, which walks the same frame through a painter that draws nothing.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class BattlerViewsBenchmark
{
    private const int Views = 60;
    private const int Columns = 10;
    private const int StrikeEvery = 45;
    private const float WalkSpeed = 1.5f;

    private readonly BattlerStateController[] _states = new BattlerStateController[Views];
    private readonly ITransformProviderWritable[] _transforms = new ITransformProviderWritable[Views];
    private readonly Vector3[] _homes = new Vector3[Views];
    private GameHost _host = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        var display = RenderBenchmark.HasDisplay;
        var dir = Path.Combine(Path.GetTempPath(), "battler-views-benchmark", Guid.NewGuid().ToString("N"));
        var options = new HostOptions { DataDirectory = dir, LogToConsole = false, Headless = !display };
        _host = new GameHost(options, display ? new RaylibBackend() : new HeadlessBackend(), GameProject.Settings);
        if (display)
        {
            _host.OpenWindow("battler views benchmark");
            // The window caps a frame at 1/60 s; the benchmark wants the frame's own cost.
            Raylib.SetTargetFPS(0);
        }
        var outline = new OutlineObjectFeature();
        outline.Create();
        outline.AddRenderPasses(_host.Renderer);
        BattlerViewTemplates.Register(_host.Assets);

        var camera = new SceneObject("camera");
        camera.Transform.SetPositionAndRotation(new Vector3(0f, 15f, -11f), SpaceMath.Euler(52f, 0f, 0f));
        camera.AddComponent<Camera>().FieldOfView = 50f;
        var ground = new SceneObject("ground");
        ground.Transform.LocalScale = new Vector3(4f, 1f, 4f);
        ground.AddComponent<MeshRenderer>().Shape = Shape.Plane;

        var keys = BattlerViewKeys.Heroes.Concat(BattlerViewKeys.Mobs).ToArray();
        var handles = Enumerable.Range(0, Views).Select(i => _host.Assets.InstantiateAsync(keys[i % keys.Length])).ToArray();
        _host.RunFrame();
        for (var i = 0; i < Views; i++)
        {
            var refs = handles[i].Result!.Get<BattlerRefsProvider>()!;
            _states[i] = new BattlerStateController();
            refs.BattlerAnimatorController!.Link(_states[i], _states[i]);
            _transforms[i] = refs.TransformProvider;
            _homes[i] = new Vector3((i % Columns - 4.5f) * 1.1f, 0f, i / Columns * 1.6f - 4f);
            _transforms[i].SetPosition(_homes[i]);
            _transforms[i].SetRotation(i / Columns % 2 == 0 ? Quaternion.Identity : SpaceMath.Euler(0f, 180f, 0f));
            if (i % 3 == 0)
            {
                _states[i].AffectState(3);
                _states[i].AffectMove(WalkSpeed);
            }
            else
            {
                _states[i].AffectState(1);
            }
        }
        // Past the first loads, flashes and warnings: the steady state.
        for (var i = 0; i < 240; i++) Step();
    }

    [Benchmark]
    public void DrawnFrame() => Step();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    private void Step()
    {
        _frame++;
        var time = _frame / 60f;
        for (var i = 0; i < Views; i++)
        {
            switch (i % 3)
            {
                case 0:
                    _transforms[i].SetPosition(_homes[i] + new Vector3(0.4f * MathF.Sin(time + i), 0f, 0f));
                    break;
                case 1 when (_frame + i) % StrikeEvery == 0:
                    _states[i].Attack(AttackId.Default);
                    break;
                case 2 when (_frame + i) % StrikeEvery == 0:
                    _states[i].TriggerDamage();
                    break;
            }
        }
        _host.RunFrame();
    }
}
