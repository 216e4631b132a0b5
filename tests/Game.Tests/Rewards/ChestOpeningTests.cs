/*
 * Follows a chest from being reached by the squad to paying out its contents. HumanoinChestTrigger
 * marks a chest opened when it is near enough and, a second of real time later, sends a record
 * over the chest bus, which OpenChestHandler turns into flying rewards. The constructor wires
 * trigger, bus and handler on a RewardsBench and also records every event in _sent with its time.
 * The last test instead places chests through CoreChestLocationGenerateService in a world of its
 * own, to check the views.
 */
using System.Numerics;
using Engine.Scenes;
using Game.App.Buses;
using Game.Ecs.Model;
using Game.Tests.LocationContent;
using Game.Tests.RunConfig;
using GameParts.Core.WaveContent;
using Korvane.DataProviders.WaveConfigs;
using Korvane.Shared.ECS.Shared.Interfaces;
using Korvane;
using Korvane.Chests;
using Korvane.Chests.ChestOpenLogic;
using Korvane.Shared.ECS.Shared.Interfaces.Chests;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Rewards;

public sealed class ChestOpeningTests : IDisposable
{
    private readonly RewardsBench _bench = new();
    private readonly EventBusesProvider _buses = new();
    private readonly List<(HumanoinChestTrigger.ChestEventData Data, float At)> _sent = [];
    private readonly HumanoinChestTrigger _trigger;

    public ChestOpeningTests()
    {
        ChestViewTemplates.Register(_bench.Game.Host.Assets);
        _bench.Container.Bind<Game.App.Buses.IEventBusesProvider>().FromInstance(_buses);
        var installer = new ChestLogicInstaller { configs = _bench.Game.Host.Assets.LoadData<ChestConfigs>(ChestConfigs.AssetKey) };
        installer.Install(_bench.Container);
        // The handler is initialized by hand here. Single also fails the setup if the installer
        // bound no such handler or more than one.
        _bench.Container.ResolveAll<Engine.Di.IInitializable>().OfType<OpenChestHandler>().Single().Initialize();
        // Listens on the same bus and key as the handler, so _sent shows what was sent,
        // independently of any reward that follows.
        _buses.Get(OpenChestHandler.ChestBus).OnTriggeredKey<HumanoinChestTrigger.ChestEventData>(OpenChestHandler.OpenKey)
            .Subscribe(data => _sent.Add((data, Now)));
        // The trigger stands at the origin until a test moves it, so chest coordinates double as
        // offsets from the squad.
        _trigger = new SceneObject("Squad").AddComponent<HumanoinChestTrigger>();
        _bench.Container.Inject(_trigger);
    }

    public void Dispose() => _bench.Dispose();

    private float Now => _bench.Game.Host.Time.UnscaledTime;

    private ArenaEntity Chest(Vector3 position, string payload)
    {
        var arena = _bench.Context.arena.CreateEntity();
        // The count already includes the new entity, so successive chests get different ids.
        arena.AddId(_bench.Context.arena.Count + 500);
        arena.AddChestOnWorld(position, Quaternion.Identity, null!, JObject.Parse(payload), false);
        return arena;
    }

    /// <summary>
    /// The offset (0, 2.4, 3.2) is exactly 4 long, since 5.76 + 10.24 = 16, which shows that height
    /// counts in the distance and that the limit itself still opens. The 4.01 cases fail just
    /// beyond it, along the ground and straight up.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 4f, true)]
    [InlineData(0f, 2.4f, 3.2f, true)]
    [InlineData(0f, 0f, 4.01f, false)]
    [InlineData(0f, 4.01f, 0f, false)]
    public void A_chest_opens_within_4_units_height_included(float x, float y, float z, bool opens)
    {
        var chest = Chest(new Vector3(x, y, z), """{"elements":[{"gold":"5"}]}""");

        _bench.Frames(1);

        Assert.Equal(opens, chest.chestOnWorld.isOpened);
    }

    [Fact]
    public void An_opened_chest_sends_its_record_once_a_second_of_real_time_later_however_long_the_squad_stays()
    {
        // At this scale a delay in game time would last ten real seconds, so the timing below can
        // only hold on the unscaled clock.
        _bench.Game.Host.Time.TimeScale = 0.1f;
        var chest = Chest(new Vector3(1f, 0f, 2f), """{"elements":[{"gold":"5"}]}""");
        var second = Chest(new Vector3(-1f, 0f, 2f), """{"elements":[{"gem":"1"}]}""");
        _bench.Frames(1);
        var opened = Now;
        Assert.True(chest.chestOnWorld.isOpened && second.chestOnWorld.isOpened);

        // The checks after 54 and after 62 further frames bracket the one-second delay: nothing
        // sent at the first, both records at the second.
        _bench.Frames(54);
        Assert.Empty(_sent);
        _bench.Frames(8);
        Assert.Equal(2, _sent.Count);
        Assert.All(_sent, s => Assert.InRange(s.At - opened, 0.98f, 1.05f));
        Assert.Equal(new Vector3(1f, 0f, 2f), _sent[0].Data.Position);
        // The event must carry the very payload object of the chest, not an equal copy.
        Assert.Same(chest.chestOnWorld.ChestPayload, _sent[0].Data.Payload);

        // Walking out of range and back must not send again, because the chest stays marked as
        // opened.
        _trigger.Transform.Position = new Vector3(30f, 0f, 0f);
        _bench.Frames(5);
        _trigger.Transform.Position = Vector3.Zero;
        _bench.Frames(120);
        Assert.Equal(2, _sent.Count);
    }

    [Fact]
    public void A_chest_from_a_wave_payload_pays_a_second_after_opening_with_its_elements_half_a_second_apart()
    {
        Chest(new Vector3(0f, 0f, 3f), """{"elements":[{"gold":"10"},{"gem":"2"}]}""");
        var seen = new HashSet<object>();
        var appeared = new List<(string What, float At)>();
        _bench.Frames(1);
        var opened = Now;

        for (var frame = 0; frame < 150; frame++)
        {
            _bench.Frames(1);
            // Add returns true only the first time a flyer is met, so each one is logged once,
            // with the time of the frame in which it appeared.
            foreach (var flyer in _bench.Live<CurrencyFlyHandler>().Where(seen.Add)) appeared.Add((flyer.GetType().Name, Now - opened));
        }

        Assert.Equal(["CoinFlyHandler", "GemFlyHandler"], appeared.Select(a => a.What));
        // The first element leaves as soon as the one-second delay ends, and the next follows half
        // a second after it, so the gem comes about 1.5 seconds after opening.
        Assert.InRange(appeared[0].At, 1.0f, 1.07f);
        Assert.InRange(appeared[1].At - appeared[0].At, 0.48f, 0.52f);
        Assert.Equal(10f, _bench.Gold);
        Assert.Equal(2f, _bench.Gems);
    }

    [Fact]
    public void A_view_that_comes_for_a_chest_the_squad_has_opened_shows_it_opened_and_a_closed_one_opens_when_reached()
    {
        var world = new ChunkWorld();
        world.Chunk(7, [Vector3.Zero], chestPoints: [new TransformInfo { worldPosition = new Vector3(0f, 0f, 20f), worldRotation = Quaternion.Identity }]);
        world.Chunk(8, [Vector3.Zero], chestPoints: [new TransformInfo { worldPosition = new Vector3(0f, 0f, 40f), worldRotation = Quaternion.Identity }]);
        var reached = world.Arena(7);
        var ahead = world.Arena(8);
        var provider = Waves.Provider("..........");
        // The chest is put on wave index 2, the same number that is passed to ProcessSpawnOnArena
        // below.
        provider.Locations[0].waves[2].waveInfos[0] = Waves.Wave("chest", MobType.Common, """{"chest":{"id":"small"}}""");
        var placement = new CoreChestLocationGenerateService(world, provider, _bench.Game.Host.Assets);
        var trigger = new SceneObject("Squad on the level").AddComponent<HumanoinChestTrigger>();
        // Constructed by hand because this trigger must watch the separate ChunkWorld, not the
        // bench's context.
        trigger.Construct(world, _buses);

        placement.ProcessSpawnOnArena(reached.id.Value, 2);
        placement.ProcessSpawnOnArena(ahead.id.Value, 2);
        // What the trigger does to a chest it reaches before the chest's view has loaded.
        reached.chestOnWorld.isOpened = true;
        // Both chests are far beyond 4 units from the trigger at the origin, at 20 and 40, so the
        // first can only show as opened because of the flag set above, and the second must stay
        // shut.
        _bench.Frames(60);

        Assert.True(reached.chestOnWorld.SceneObject.Opened.Value);
        Assert.True(Lid(reached) > 100f);
        Assert.False(ahead.chestOnWorld.SceneObject.Opened.Value);
        Assert.Equal(0f, Lid(ahead), 3);

        // At 37 the trigger is 3 units from the chest at 40, within reach.
        trigger.Transform.Position = new Vector3(0f, 0f, 37f);
        _bench.Frames(60);
        Assert.True(ahead.chestOnWorld.SceneObject.Opened.Value);
        Assert.True(Lid(ahead) > 100f);
    }

    /// <summary>How far the lid has swung from shut, in degrees.</summary>
    private static float Lid(ArenaEntity arena)
    {
        var turn = arena.chestOnWorld.SceneObject.SceneObject.Transform.Find(ChestViewTemplates.LidPath)!.LocalRotation;
        // A unit quaternion's W is the cosine of half the angle: W = 0.5 gives 2 * 60 = 120
        // degrees. Abs is needed because a quaternion and its negative are the same turn, and Min
        // keeps a W rounded above 1 from making Acos return NaN.
        return 2f * MathF.Acos(Math.Min(1f, MathF.Abs(turn.W))) * 180f / MathF.PI;
    }
}
