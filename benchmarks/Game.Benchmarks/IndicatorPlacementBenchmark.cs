/*
 * Measures how much it costs to re-place health bars and damage numbers when the battlers under
 * them move. Setup wires the two indicator controllers to a bare entity world, a world camera and
 * a UI camera through a small container, then makes the battlers, their bars and the numbers.
 * Frame only rewrites positions and runs the host, so the controllers do the rest inside RunFrame.
 * The battler list is shared: Setup picks the numbers' targets from it and Frame moves everything
 * in it.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Di;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Space;
using Game.App.Cameras;
using Game.App.Installers;
using Game.App.Project;
using Game.App.Scenes;
using Game.Ecs.Model;
using Game.Ui.Cameras;
using GameParts.Core.Indicators;
using Korvane.DataProviders.WaveConfigs;
using Korvane.ECS.FeatureInstaller;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Benchmarks;

/// <summary>
/// One headless frame of the fight's indicators following their battlers: 60 health bars and 100 live damage numbers
/// over battlers that all moved since the last frame. Nothing is made during the frame, so bytes show what placing costs.
/// </summary>
[MemoryDiagnoser]
public class IndicatorPlacementBenchmark
{
    /// <summary>
    /// Supplies contexts with no systems behind them, so positions change only where Frame writes
    /// them.
    /// </summary>
    private sealed class World : IECSContext
    {
        public Contexts Context { get; } = new();
    }

    private readonly World _world = new();
    private readonly List<BattlerEntity> _battlers = [];
    private GameHost _host = null!;
    /// <summary>
    /// Only the lowest bit is read, to choose the step's direction.
    /// </summary>
    private int _frame;

    [Params(60)]
    public int Bars { get; set; }

    [Params(100)]
    public int Numbers { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var dir = Path.Combine(Path.GetTempPath(), "game-benchmarks", Guid.NewGuid().ToString("N"));
        _host = new GameHost(new HostOptions { Headless = true, DataDirectory = dir, LogToConsole = false }, new HeadlessBackend(), GameProject.Settings);
        var cameras = Cameras();
        var created = new BootstrapInstaller.BattlerCreateListener();
        var container = new DiContainer();
        container.Bind<IECSContext>().FromInstance(_world);
        container.Bind<ICameraProvider>().FromInstance(cameras.MainCamera);
        container.Bind<IUiCameraProvider>().FromInstance(cameras.UiCamera);
        container.Bind<IBattlerCreateListener>().FromInstance(created);
        container.Bind<IDamageApplyListener>().FromInstance(new BootstrapInstaller.DamageApplyListener());

        var canvas = SceneKit.RootCanvas("Indicators", Engine.Ui.SortingLayers.Default, 0, receivesTouches: false);
        var bars = SceneKit.Stretch("Bars", canvas.Transform).SceneObject.AddComponent<HealthIndicatorController>();
        bars.healthIndicatorTemplate = IndicatorTemplates.HeroBar();
        bars.mobHealthIndicatorTemplate = IndicatorTemplates.MobBar();
        var numbers = SceneKit.Stretch("Numbers", canvas.Transform).SceneObject.AddComponent<DamageIndicatorController>();
        numbers.damageIndicator = IndicatorTemplates.DamageNumber();
        numbers.critIndicator = IndicatorTemplates.CritNumber();
        // Comes after the bindings and templates the controllers need, and before any battler is
        // announced to them.
        container.InjectGameObject(canvas.SceneObject);

        for (var i = 0; i < Bars; i++)
        {
            var battler = Battler(i);
            // Announced only once the battler and its stats entity are complete, since a listener
            // looks them up by this id.
            created.BattlerWasCreated(battler.id.Value);
        }
        // With 100 numbers and 60 battlers the index wraps, so battlers 0 to 39 carry two numbers
        // each; every fifth number, 20 in all, is flagged. At least one battler must exist, or the
        // remainder divides by zero.
        for (var i = 0; i < Numbers; i++) numbers.AddDamage(10f + i, i % 5 == 0, _battlers[i % _battlers.Count].id.Value);
        // Held at their start, so the same hundred stay alive for every measured frame.
        foreach (var motion in canvas.SceneObject.GetAllInChildren<DamageNumberMotion>()) motion.Enabled = false;
        _host.RunFrame();
        _host.RunFrame();
    }

    private BattlerEntity Battler(int i)
    {
        var battler = _world.Context.battler.CreateEntity();
        battler.AddId(i + 1);
        // Rows of ten, centred on x = 0: battler 23 stands at x = -1.5, z = 5, as the integer
        // division gives row 2.
        battler.AddPosition(new Vector3(i % 10 - 4.5f, 0f, 2f + i / 10 * 1.5f));
        battler.AddHealthOffset(new Vector3(0f, 2f, 0f), false);
        battler.AddHealth(50f);
        battler.AddMobType((int)MobType.Common);
        var stats = _world.Context.stats.CreateEntity();
        // Offset to keep stats ids apart from battler ids, which run from 1 to Bars; the link
        // between the two is the battler reference.
        stats.AddId(10_000 + i);
        stats.AddBattlerReference(battler.id.Value);
        // Twice the battler's health of 50, so health stands at half of the maximum.
        stats.AddMaxHealth(100f);
        _battlers.Add(battler);
        return battler;
    }

    private static MainCameras Cameras()
    {
        var holder = new SceneObject("MainCameras").AddComponent<MainCameras>();
        var world = new SceneObject("WorldCamera");
        world.Transform.SetPositionAndRotation(new Vector3(0f, 15f, -11f), SpaceMath.Euler(52f, 0f, 0f));
        holder.mainCamera = world.AddComponent<Camera>();
        holder.uiCamera = new SceneObject("UiCamera").AddComponent<Camera>();
        holder.uiCamera.RenderType = CameraRenderType.Overlay;
        // The overlay camera is stacked on the world camera, so the UI is drawn over its picture.
        holder.mainCamera.Stack.Add(holder.uiCamera);
        return holder;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        MainCameras.ResetForTests();
    }

    [Benchmark]
    public void Frame()
    {
        // Every battler steps a little, so every bar and number is placed anew.
        var step = (_frame++ & 1) == 0 ? 0.05f : -0.05f;
        // The steps cancel in pairs: x = -4.5 goes to -4.45 and back, so battlers stay by their
        // grid spots however many frames are run.
        foreach (var battler in _battlers) battler.ReplacePosition(battler.position.Value + new Vector3(step, 0f, 0f));
        _host.RunFrame();
    }
}
