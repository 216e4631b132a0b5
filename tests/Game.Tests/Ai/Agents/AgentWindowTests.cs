using System.Numerics;
using ECS.Shared.ECS.Shared.Interfaces;
using Engine.Assets;
using Engine.Di;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Navigation;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Space;
using Engine.Timing;
using Game.Ai.Agents;
using Game.App.Buses;
using Game.App.Clock;
using Game.App.Installers;
using Game.App.Project;
using Game.Ecs.Battle.Views;
using Game.Ecs.Model;
using Game.Meta.Abilities;
using Game.Tests.Battle;
using Game.Tests.Ecs;
using Korvane.ECS.Extensions;
using Korvane.ECS.FeatureInstaller;
using Korvane.Shared.ECS.Shared.Extensions;
using Korvane.Shared.ECS.Shared.Interfaces;
using Korvane.Shared.ECS.Shared.Interfaces.Battlers;
using TestSupport;

namespace Game.Tests.Ai.Agents;

/// <summary>
/// Heroes walking through the game's agents in a real window, from one room through a corridor into another, round a
/// mob that stands as an obstacle in the corridor; the surface and the paths drawn over them. Kept as screenshots in
/// the temp folder's "shots".
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class AgentWindowTests
{
    private const float WalkSpeed = 2f;
    private const float RoomWidth = 6f;
    private const float RoomDepth = 4f;

    private static readonly Vector3 RoomA = new(0f, 0f, -3f);
    private static readonly Vector3 RoomB = new(0f, 0f, 6f);
    private static readonly Vector3 Standing = new(0f, 0f, 1.5f);
    // Made here: a stale shot is deleted before each capture, and deleting in a missing folder throws.
    private static readonly string ShotFolder = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "shots")).FullName;

    [WindowFact]
    public void Heroes_walk_through_the_corridor_round_a_standing_mob_into_the_other_room()
    {
        var dir = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
        using var log = Log.Capture();
        var host = new GameHost(new HostOptions { DataDirectory = dir, LogToConsole = false }, new RaylibBackend(), GameProject.Settings);
        try
        {
            host.OpenWindow("agents");
            var frameContext = SynchronizationContext.Current;
            BattlerViewTemplates.Register(host.Assets);
            BuildScene();
            var ticker = new FakeTicker();
            var world = World(host, ticker);
            host.Loop.Add(FramePhase.Tick, ticker.Tick);
            var factory = world.Container.Resolve<IBattlerFactory>();
            var views = world.Container.Resolve<IBattlerViewCreateService>();

            var mob = Spawn(world.Host.Context, factory, BattlerViewKeys.TankMob, Standing, 2);
            var heroes = new[] { -1.5f, 0f, 1.5f }
                .Select((x, i) => Spawn(world.Host.Context, factory, BattlerViewKeys.Heroes[i], RoomA + new Vector3(x, 0f, 0f), 1))
                .ToList();
            var linking = heroes.Append(mob).Select(b => OnMainThread(frameContext, () => views.LinkViewWithBattler(b.ID(), CancellationToken.None))).ToList();
            host.RunFrame();
            host.RunFrame();
            Assert.All(linking, l => Assert.True(l.IsCompletedSuccessfully && l.Result));

            AgentOf(mob).State = AgentState.Obstacle;
            var targets = heroes.Select((_, i) => RoomB + new Vector3((i - 1) * 1.5f, 0f, 0f)).ToList();
            foreach (var hero in heroes) AgentOf(hero).State = AgentState.Follow;
            var closest = float.MaxValue;
            var shots = new List<string>();
            string? pending = null;
            host.Loop.Add(FramePhase.Draw, () =>
            {
                if (pending is null && !shots.Exists(s => s.EndsWith("nav-1-corridor.png")) && heroes.Exists(h => h.position.Value.Z > Standing.Z - 0.5f))
                    pending = "nav-1-corridor";
                if (pending is null) return;
                var shot = Path.Combine(ShotFolder, pending + ".png");
                File.Delete(shot);
                host.Window.SaveScreenshot(shot);
                shots.Add(shot);
                pending = null;
            });
            for (var frame = 0; frame < 900 && !heroes.TrueForAll(h => Vector3.Distance(h.position.Value, targets[heroes.IndexOf(h)]) < 0.3f); frame++)
            {
                // As the behaviours do: the destination is written every tick.
                for (var i = 0; i < heroes.Count; i++) heroes[i].linkedAgent.Value.ReplaceFollowNavMeshPath(targets[i]);
                host.RunFrame();
                foreach (var hero in heroes) closest = MathF.Min(closest, Flat(AgentOf(hero).Position - Standing));
            }

            pending = "nav-2-arrived";
            host.RunFrame();
            for (var i = 0; i < heroes.Count; i++)
                Assert.True(Vector3.Distance(heroes[i].position.Value, targets[i]) < 0.3f, $"Hero {i} stands at {heroes[i].position.Value}, not at {targets[i]}.");
            Assert.True(closest >= 0.55f, $"A hero came within {closest} of the standing mob.");
            Assert.Equal(Standing, AgentOf(mob).Position);
            Assert.Equal(2, shots.Count);
            Assert.All(shots, shot => Assert.True(File.Exists(shot), shot));
            Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning && !e.Message.Contains("audio", StringComparison.OrdinalIgnoreCase));
        }
        finally
        {
            host.Dispose();
            Directory.Delete(dir, recursive: true);
        }
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();

    private static IAgent AgentOf(BattlerEntity battler) => battler.linkedAgent.Value.agentRef.Value;

    private static T OnMainThread<T>(SynchronizationContext? frameContext, Func<T> call)
    {
        var outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(frameContext);
        try
        {
            return call();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outer);
        }
    }

    /// <summary>The battle services as the boot context binds them, with the agents of the boot scene's installer.</summary>
    private static (DiContainer Container, MainCoreEcsContext Host) World(GameHost host, FakeTicker ticker)
    {
        var container = new DiContainer();
        BattleServices.Bind(container, ticker);
        container.Bind<GameTime>().FromInstance(host.Time);
        container.Bind<GameHost>().FromInstance(host);
        container.Bind<IEventBusesProvider>().FromInstance(new EventBusesProvider());
        container.Bind<AssetCatalog>().FromInstance(host.Assets);
        container.Rebind<IDropSpawnHandler>().FromInstance(new BattleWorld.RecordingDrops());
        new SceneObject("abilities").AddComponent<AbilitiesSetupInstaller>().Install(container);
        new SceneObject("agents").AddComponent<AvodianceInstaller>().Install(container);
        var world = (MainCoreEcsContext)container.Resolve<IECSContext>();
        world.Initialize();
        return (container, world);
    }

    /// <summary>As the spawners do: the battler, and in the same step its agent's flag, speed and position.</summary>
    private static BattlerEntity Spawn(Contexts contexts, IBattlerFactory factory, string viewKey, Vector3 position, int team)
    {
        var battler = contexts.battler.GetEntityWithId(factory.CreateBattlerVirtualInstance(Configs.WithDelay(0f)));
        battler.ReplaceTeam(team);
        battler.ReplacePosition(position);
        battler.AddViewId(viewKey);
        var agent = battler.linkedAgent.Value;
        agent.isSimpleAgent = true;
        agent.ReplaceMaxSpeed(WalkSpeed);
        agent.ReplacePosition(position);
        return battler;
    }

    /// <summary>Two rooms joined by a corridor under the fight's camera, each a floor of the surface with a plane to see it by.</summary>
    private static void BuildScene()
    {
        var camera = new SceneObject("Camera");
        camera.Transform.SetPositionAndRotation(new Vector3(0f, 15f, -10f), SpaceMath.Euler(55f, 0f, 0f));
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 50f;
        lens.BackgroundColor = Color.FromHex("#1B2432");

        var surface = new SceneObject("Surface");
        surface.AddComponent<NavSurface>();
        surface.AddComponent<NavDebugOverlay>();
        Floor("Room A", RoomA, RoomWidth, RoomDepth, "#6B7466");
        Floor("Room B", RoomB, RoomWidth, RoomDepth, "#6B7466");
        var corridorStart = RoomA.Z + RoomDepth / 2f;
        var corridorLength = RoomB.Z - RoomDepth / 2f - corridorStart;
        Floor("Corridor", new Vector3(0f, 0f, corridorStart + corridorLength / 2f), 2f, corridorLength, "#8A8276");
        surface.Get<NavSurface>()!.Rebuild();
    }

    private static void Floor(string name, Vector3 centre, float width, float depth, string colour)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = centre;
        obj.AddComponent<NavFloor>().SetRectangle(width, depth);
        var look = new SceneObject(name + " look");
        look.Transform.Position = centre;
        look.Transform.LocalScale = new Vector3(width / 10f, 1f, depth / 10f);
        var plane = look.AddComponent<MeshRenderer>();
        plane.Shape = Shape.Plane;
        plane.Material.SetColor(Material.ColorId, Color.FromHex(colour));
    }
}
