using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Di;
using Engine.Hosting;
using Engine.Navigation;
using Engine.Scenes;
using Game.App.Buses;
using Game.App.Installers;
using Game.App.Project;
using Game.Ecs.Model;
using Korvane.ECS.FeatureInstaller;
using Korvane.MobsConfigures;
using Korvane.Shared.ECS.Shared.Interfaces;
using Korvane.Shared.ECS.Shared.Interfaces.Battlers;
using Newtonsoft.Json;

namespace Game.Benchmarks;

/// <summary>
/// One headless frame of sixty battlers walking through the game's agents on two arenas joined by a corridor, the
/// world ticked in it as in the game: every frame each writes a new destination (as its behaviour would), so every
/// agent plans again, walks, and its battler is drawn after it. Steady-state frames should allocate nothing.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class BattlerAgentsBenchmark
{
    private const int Battlers = 60;

    private readonly ManualTicker _ticker = new();
    private readonly AgentEntity[] _agents = new AgentEntity[Battlers];
    private readonly Vector3[] _targets = new Vector3[16];
    private GameHost _host = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessBattle.Host();
        var surface = new SceneObject("arenas").AddComponent<NavSurface>();
        Floor("arena A", 0f, 0f, 12f, 12f);
        Floor("arena B", 0f, 20f, 12f, 12f);
        Floor("corridor", 0f, 10f, 3f, 8f);
        surface.Rebuild();

        var (container, world) = HeadlessBattle.Services(_ticker);
        _host.Loop.Add(FramePhase.Tick, _ticker.Tick);

        var factory = container.Resolve<IBattlerFactory>();
        var config = JsonConvert.DeserializeObject<MobConfigure>("{\"radius\":0.5,\"defaultAttackAttack\":{\"damageDelay\":0.3}}")!;
        for (var i = 0; i < Battlers; i++)
        {
            var position = new Vector3(-5f + i % 10, 0f, i < Battlers / 2 ? -5f + i / 10 : 25f - (i - Battlers / 2) / 10);
            var battler = world.Context.battler.GetEntityWithId(factory.CreateBattlerVirtualInstance(config));
            battler.ReplacePosition(position);
            _agents[i] = battler.linkedAgent.Value;
            _agents[i].isSimpleAgent = true;
            _agents[i].ReplaceMaxSpeed(3f);
            _agents[i].ReplacePosition(position);
        }
        _host.RunFrame();
        foreach (var agent in _agents) agent.agentRef.Value.State = AgentState.Follow;
        for (var i = 0; i < _targets.Length; i++)
            _targets[i] = new Vector3(-5f + 10f * (i % 4) / 3f, 0f, i % 2 == 0 ? -4f + i * 0.3f : 24f - i * 0.3f);
        // Plans, paths and pools grow to size in the first frames.
        for (var i = 0; i < 120; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame()
    {
        _frame++;
        for (var i = 0; i < Battlers; i++) _agents[i].ReplaceFollowNavMeshPath(_targets[(i + _frame) % _targets.Length]);
        _host.RunFrame();
    }

    private static void Floor(string name, float x, float z, float width, float depth)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(x, 0f, z);
        obj.AddComponent<NavFloor>().SetRectangle(width, depth);
    }
}
