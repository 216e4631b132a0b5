using System.Numerics;
using ECS.Shared.ECS.Shared.Interfaces;
using Engine.Assets;
using Engine.Di;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Space;
using Engine.Timing;
using Game.Ai.Agents;
using Game.App.Audio;
using Game.App.Buses;
using Game.App.Installers;
using Game.App.Project;
using Game.Ecs.Battle.Views;
using Game.Ecs.Model;
using Game.Meta.Abilities;
using Game.Tests.Battle;
using Game.Tests.Ecs;
using Game.Tests.Support;
using Korvane.ECS.Extensions;
using Korvane.ECS.FeatureInstaller;
using Korvane.Shared.ECS.Shared.Interfaces;
using Korvane.Shared.ECS.Shared.Interfaces.Battlers;
using TestSupport;

namespace Game.Tests.Ai.Fight;

/// <summary>
/// The squad's fight against a wave of ten in a real window, with the battler views: the mobs closing in, the squad
/// holding its places and striking, the wave beaten. Kept as screenshots in the temp folder's "shots".
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class SquadFightWindowTests
{
    private const int MaxFrames = 90 * 60;

    private static readonly string ShotFolder = Path.Combine(Path.GetTempPath(), "shots");

    [WindowFact]
    public void The_wave_closes_in_and_the_squad_holds_its_places_striking_until_it_is_beaten()
    {
        var dir = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
        using var log = Log.Capture();
        var host = new GameHost(new HostOptions { DataDirectory = dir, LogToConsole = false }, new RaylibBackend(), GameProject.Settings);
        try
        {
            host.OpenWindow("squad fight");
            var frameContext = SynchronizationContext.Current;
            BattlerViewTemplates.Register(host.Assets);
            AudioManager.Create(SoundAssets.Load(host.Assets).Sounds, preInitCount: 8);
            BuildScene();
            var ticker = new FakeTicker();
            var (container, world) = World(host, ticker);
            host.Loop.Add(FramePhase.Tick, ticker.Tick);
            var fight = new SquadFight(world, container.Resolve<IBattlerFactory>(), container.Resolve<IBattlerConfigureService>(),
                container.Resolve<IEventBusesProvider>(), host.Assets, withViews: true);
            fight.SpawnSquad("character_2", "character_3");
            fight.SpawnWave();
            var views = container.Resolve<IBattlerViewCreateService>();
            var linking = fight.Squad.Select(b => b.ID()).Concat(fight.Mobs)
                .Select(id => OnMainThread(frameContext, () => views.LinkViewWithBattler(id, CancellationToken.None))).ToList();

            var shots = new Shots(host);
            var frames = 0;
            var farthestOffSlot = 0f;
            var start = host.Time.Time;
            while (!fight.Over && frames < MaxFrames)
            {
                if (!shots.Has("fight-1-closing-in") && fight.MobsInWorld.Any(m => Vector3.Distance(m.position.Value, fight.MainHero.position.Value) < 5f))
                    shots.Take("fight-1-closing-in");
                else if (!shots.Has("fight-2-striking") && fight.MobsInWorld.Count(m => !m.isDead && Vector3.Distance(m.position.Value, fight.MainHero.position.Value) < 2.2f) >= 4)
                    shots.Take("fight-2-striking");
                host.RunFrame();
                frames++;
                if (host.Time.Time - start < 2f) continue;
                for (var i = 0; i < fight.Companions.Count; i++)
                    farthestOffSlot = MathF.Max(farthestOffSlot, Vector3.Distance(fight.Companions[i].position.Value, SquadFight.Slots[i + 1]));
            }
            // The last mob down, a second later it lies fading.
            for (var i = 0; i < 60; i++) host.RunFrame();
            shots.Take("fight-3-beaten");
            host.RunFrame();

            Assert.All(linking, l => Assert.True(l.IsCompletedSuccessfully && l.Result));
            Assert.True(fight.Over, "The fight did not end.");
            Assert.False(fight.MainHeroDown);
            Assert.True(farthestOffSlot < 0.1f, $"A companion left its slot by {farthestOffSlot}.");
            Assert.Equal(3, shots.Taken.Count);
            Assert.All(shots.Taken, shot => Assert.True(File.Exists(shot), shot));
            Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning && !e.Message.Contains("audio", StringComparison.OrdinalIgnoreCase));
        }
        finally
        {
            host.Dispose();
            Directory.Delete(dir, recursive: true);
        }
    }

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

    /// <summary>The battle services as the boot context binds them, on the window host's clock, with the agents of the boot scene's installer.</summary>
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

    /// <summary>
    /// The fight's camera behind and above the squad, looking down the arena so that the squad stands in the lower
    /// third and the wave comes in above it; the ground reaches past the surface's floor to the edges of the view.
    /// </summary>
    private static void BuildScene()
    {
        var camera = new SceneObject("Camera");
        camera.Transform.SetPositionAndRotation(new Vector3(0f, 12f, -7f), SpaceMath.Euler(50f, 0f, 0f));
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 50f;
        lens.BackgroundColor = Color.FromHex("#1B2432");

        SquadFight.BuildSurface();
        var look = new SceneObject("Ground");
        look.Transform.Position = SquadFight.ArenaCentre;
        look.Transform.LocalScale = new Vector3(3f, 1f, 4f);
        var plane = look.AddComponent<MeshRenderer>();
        plane.Shape = Shape.Plane;
        plane.Material.SetColor(Material.ColorId, Color.FromHex("#6B7466"));
    }

    /// <summary>Screenshots taken while the next frame is drawn.</summary>
    private sealed class Shots
    {
        private string? _pending;

        public Shots(GameHost host) => host.Loop.Add(FramePhase.Draw, () =>
        {
            if (_pending is null) return;
            var shot = Path.Combine(ShotFolder, _pending + ".png");
            Directory.CreateDirectory(ShotFolder);
            File.Delete(shot);
            host.Window.SaveScreenshot(shot);
            Taken.Add(shot);
            _pending = null;
        });

        public List<string> Taken { get; } = [];

        public bool Has(string name) => Taken.Exists(s => s.EndsWith(name + ".png", StringComparison.Ordinal)) || _pending == name;

        public void Take(string name) => _pending = name;
    }
}
