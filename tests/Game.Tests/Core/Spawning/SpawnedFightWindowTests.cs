using System.Numerics;
using Engine.Di;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Space;
using Game.App.Random;
using Game.Tests.Ai.Fight;
using Game.Tests.Support;
using GameParts.Core;
using GameParts.Core.HeroesSpawner;
using Korvane.Configs.Waves;
using Korvane.DataProviders.WaveConfigs;
using Korvane.ECS.FeatureInstaller;

namespace Game.Tests.Core.Spawning;

/// <summary>
/// The squad and a wave made by the spawners in a real window, the camera rig hung below the follower on the main
/// hero as the boot scene frames the arena; a companion joins mid-fight and the squad moves on. Kept as screenshots
/// in the temp folder's "shots".
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class SpawnedFightWindowTests
{
    private const int MaxFrames = 90 * 60;

    private static readonly Vector3[] SpawnPoints = [new(-3.5f, 0f, 13f), new(3.5f, 0f, 13f), new(-1.2f, 0f, 15f), new(1.2f, 0f, 15f)];

    [WindowFact]
    public void The_spawned_squad_beats_the_spawned_wave_with_the_camera_on_the_main_hero()
    {
        using var log = Log.Capture();
        using var window = new WindowHost("spawned fight");
        var host = window.Host;
        using var world = new SpawnWorld(host);
        Fight(world, host, log);
    }

    private static void Fight(SpawnWorld world, GameHost host, LogCapture log)
    {
        var follower = BuildCameraRig(world);
        BuildGround();
        world.Summons.Select("character_2");
        world.Summons.Select("character_3");
        world.SpawnSquad();
        var wave = new WaveInfo
        {
            waveName = "window wave", mobsCount = 10, spawnDelay = 0f, spawnRate = 0.4f,
            mobs = [Mob(MobType.Common, 3f), Mob(MobType.Fast, 2f), Mob(MobType.Tank, 1f)],
        };
        world.Waves.Initialize(1f, wave, new SpawnPointsInTurn(SpawnPoints), new RandomService(3));
        var shots = new WindowShots(host);

        var frames = 0;
        var joinedAt = -1;
        while (frames < MaxFrames && !(world.Waves.AllSpawned && world.Waves.Spawned.All(id => world.Battler(id) is not { isDead: false })) && !world.MainHero.isDead)
        {
            world.Waves.Tick(host.Time.DeltaTime);
            var close = world.Waves.Spawned.Select(world.Battler).Count(m => m is { isDead: false } && Vector3.Distance(m.position.Value, world.MainHero.position.Value) < 3f);
            if (!shots.Has("spawned-1-fight") && close >= 3) shots.Take("spawned-1-fight");
            if (joinedAt < 0 && shots.Has("spawned-1-fight") && !shots.Pending)
            {
                world.Summons.Select("character_4");
                joinedAt = frames;
            }
            // Long enough for the newcomer to walk out of the main hero towards its place.
            if (joinedAt >= 0 && frames == joinedAt + 40) shots.Take("spawned-2-joined");
            world.Frames(1);
            frames++;
        }
        Assert.False(world.MainHero.isDead, "The squad lost the fight.");
        Assert.True(joinedAt >= 0, "No companion joined during the fight.");

        // The squad moves on: the main hero walks up the arena and the camera goes with it.
        var agent = world.MainHero.linkedAgent.Value.agentRef.Value;
        for (var i = 0; i < 120; i++)
        {
            agent.Position += new Vector3(0f, 0f, 0.05f);
            world.Heroes.UpdateArenaStandPoint(agent.Position, Quaternion.Identity);
            world.Frames(1);
        }
        world.Frames(60);
        shots.Take("spawned-3-moved-on");
        world.Frames(1);

        Assert.Equal(world.MainHero.position.Value, follower.Transform.Position);
        Assert.Equal(4, world.Heroes.Battlers.Count);
        Assert.Equal(3, shots.Taken.Count);
        Assert.All(shots.Taken, shot => Assert.True(File.Exists(shot), shot));
        Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning && !e.Message.Contains("audio", StringComparison.OrdinalIgnoreCase));
    }

    private static MobInfo Mob(MobType type, float weight) => new()
    {
        mobType = type, damage = 6f, attackSpeed = 0.8f, health = 40f, coinsPerKill = 3f, weight = weight,
    };

    /// <summary>
    /// The follower with the boot scene's world camera below it, moved ahead by as much as the boot scene's arena
    /// lies ahead of the squad, so the squad stands in the lower part and the arena fills the rest; injected as the
    /// fight's scene injects it.
    /// </summary>
    private static MainHeroesCameraFollower BuildCameraRig(SpawnWorld world)
    {
        var follower = new SceneObject("CameraFollower").AddComponent<MainHeroesCameraFollower>();
        var camera = new SceneObject("WorldCamera");
        camera.Transform.SetParent(follower.Transform);
        camera.Transform.SetPositionAndRotation(new Vector3(0f, 15f, -7f), SpaceMath.Euler(52f, 0f, 0f));
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 50f;
        lens.BackgroundColor = Color.FromHex("#1B2432");
        var container = new DiContainer();
        container.Bind<IHeroSpawnHandler>().FromInstance(world.Heroes);
        container.Bind<IECSContext>().FromInstance(world.Host);
        container.Inject(follower);
        return follower;
    }

    /// <summary>The floor, with stones along its sides so the walk on reads.</summary>
    private static void BuildGround()
    {
        var stone = new Material(Shader.Lit);
        stone.SetColor(Material.ColorId, Color.FromHex("#9A958C"));
        for (var z = -4f; z <= 24f; z += 4f)
        {
            foreach (var x in new[] { -5.5f, 5.5f })
            {
                var marker = new SceneObject("Stone");
                marker.Transform.Position = new Vector3(x, 0.6f, z);
                marker.Transform.LocalScale = new Vector3(0.8f, 0.6f, 0.8f);
                var shape = marker.AddComponent<MeshRenderer>();
                shape.Shape = Shape.Cylinder;
                shape.SharedMaterial = stone;
            }
        }
        var look = new SceneObject("Ground");
        look.Transform.Position = SquadFight.ArenaCentre;
        look.Transform.LocalScale = new Vector3(3f, 1f, 4f);
        var plane = look.AddComponent<MeshRenderer>();
        plane.Shape = Shape.Plane;
        plane.Material.SetColor(Material.ColorId, Color.FromHex("#6B7466"));
    }
}
