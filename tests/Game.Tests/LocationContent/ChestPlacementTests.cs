/*
 * Exercises the chest service against a hand-made world of one path chunk and one arena, then
 * reads the chest back from the arena entity. The chunk's local path id and the arena's arena id
 * are both 7, which is how the service finds the chest points, while the call itself takes the
 * arena's entity id. Placement happens within the call; the view is loaded from a registered
 * template and appears only after frames have run. Tests about views therefore register the
 * template first, spawn, and then advance the headless game.
 */
using System.Numerics;
using Engine.Randomness;
using Engine.Scenes;
using Game.Ecs.Model;
using Game.Tests.RunConfig;
using Game.Tests.Support;
using GameParts.Core.WaveContent;
using Korvane.Configs.Waves;
using Korvane.DataProviders.WaveConfigs;
using Korvane.Shared.ECS.Shared.Interfaces;
using Korvane.Shared.ECS.Shared.Interfaces.Chests;
using Newtonsoft.Json.Linq;
using R3;

namespace Game.Tests.LocationContent;

public sealed class ChestPlacementTests : IDisposable
{
    /// <summary>
    /// The gold is text inside nested JSON, so reading it back as "25" shows that the chest object
    /// reaches the arena with its structure intact.
    /// </summary>
    private const string ChestPayload = "{\"chest\":{\"elements\":[{\"gold\":\"25\"}]}}";

    /// <summary>
    /// The two rotations differ, so a chest that took its position from one point and its rotation
    /// from the other would be caught.
    /// </summary>
    private static readonly TransformInfo[] TwoPoints =
    [
        new() { worldPosition = new Vector3(1, 0, 5), worldRotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0, 0) },
        new() { worldPosition = new Vector3(-1, 0, 5), worldRotation = Quaternion.Identity },
    ];

    private readonly HeadlessGame _game = new();
    private readonly ChunkWorld _world = new();
    /// <summary>
    /// Filled by the template factory in RegisterChest, so a test can inspect a chest object even
    /// after the service has dropped it.
    /// </summary>
    private readonly List<SceneObject> _made = [];

    public void Dispose() => _game.Dispose();

    /// <summary>Ten slots; the third one's first entry carries <paramref name="payload"/>.</summary>
    private CoreChestLocationGenerateService Service(string payload)
    {
        // Ten plain slots make the repeat easy to follow: slot 2 holds the payload and is reached
        // by wave 2 and again by wave 12.
        var provider = Waves.Provider("..........");
        provider.Locations[0].waves[2].waveInfos[0] = Waves.Wave("chest", MobType.Common, payload);
        return new CoreChestLocationGenerateService(_world, provider, _game.Host.Assets);
    }

    private ArenaEntity ArenaWithChunk(TransformInfo[] chestPoints)
    {
        // The chunk must carry the same number as the arena, or the arena would have no chest
        // points to draw from.
        _world.Chunk(7, [Vector3.Zero], chestPoints: chestPoints);
        return _world.Arena(7);
    }

    [Fact]
    public void A_wave_past_the_last_slot_places_the_chest_of_its_repeated_slot_on_a_chest_point()
    {
        var arena = ArenaWithChunk(TwoPoints);

        // Wave 12 is past the ten slots and wraps to 12 - 10 = 2, the slot with the payload.
        Service(ChestPayload).ProcessSpawnOnArena(arena.id.Value, 12);

        Assert.True(arena.hasChestOnWorld);
        var chest = arena.chestOnWorld;
        // The point is drawn at random, so the test accepts either one and then checks the
        // rotation against the point that matched.
        var point = Assert.Single(TwoPoints, p => p.worldPosition == chest.Position);
        Assert.Equal(point.worldRotation, chest.Rotation);
        Assert.Equal("25", (string?)chest.ChestPayload["elements"]![0]!["gold"]);
        Assert.False(chest.isOpened);
        Assert.Null(chest.SceneObject);
    }

    [Fact]
    public void Every_chest_point_can_be_drawn()
    {
        var seen = new HashSet<Vector3>();
        // The seed makes the 40 draws the same on each run, so the test cannot fail by an unlucky
        // streak.
        using (EngineRandom.Seed(5))
        {
            for (var i = 0; i < 40; i++)
            {
                var arena = ArenaWithChunk(TwoPoints);
                Service(ChestPayload).ProcessSpawnOnArena(arena.id.Value, 2);
                seen.Add(arena.chestOnWorld.Position);
                // Chunk and arena are both removed before the next round, because that round
                // creates new ones under the same number 7.
                _world.Context.pathChunk.GetEntityWithLocalPathId(7)!.Destroy();
                arena.Destroy();
            }
        }

        Assert.Equal(TwoPoints.Select(p => p.worldPosition).ToHashSet(), seen);
    }

    /// <summary>
    /// The cases are empty text, an object without the key, a chest that is text, a chest that is
    /// an array, an array at the root, and broken JSON. None of them may throw or place a chest.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"enter\":\"enter-biom1\"}")]
    [InlineData("{\"chest\":\"gold\"}")]
    [InlineData("{\"chest\":[{\"gold\":\"25\"}]}")]
    [InlineData("[{\"chest\":{}}]")]
    [InlineData("{chest")]
    public void A_payload_without_a_chest_object_places_none(string payload)
    {
        var arena = ArenaWithChunk(TwoPoints);

        Service(payload).ProcessSpawnOnArena(arena.id.Value, 2);

        Assert.False(arena.hasChestOnWorld);
    }

    [Fact]
    public void An_arena_whose_chunk_has_no_chest_points_gets_no_chest()
    {
        var arena = ArenaWithChunk([]);

        Service(ChestPayload).ProcessSpawnOnArena(arena.id.Value, 2);

        Assert.False(arena.hasChestOnWorld);
    }

    [Fact]
    public void An_arena_that_has_a_chest_keeps_it()
    {
        var arena = ArenaWithChunk(TwoPoints);
        // Reference identity of this object is what later proves that the payload was not replaced
        // by the wave's own.
        var first = new JObject { ["id"] = "first" };
        arena.AddChestOnWorld(new Vector3(9, 9, 9), Quaternion.Identity, null!, first, false);

        Service(ChestPayload).ProcessSpawnOnArena(arena.id.Value, 2);

        Assert.Same(first, arena.chestOnWorld.ChestPayload);
        Assert.Equal(new Vector3(9, 9, 9), arena.chestOnWorld.Position);
    }

    [Fact]
    public void An_arena_that_does_not_exist_gets_nothing()
    {
        var other = ArenaWithChunk(TwoPoints);

        // The world has handed out only ids 1 and 2, so 404 matches no arena; the call must return
        // quietly and leave the other arena alone.
        Service(ChestPayload).ProcessSpawnOnArena(404, 2);

        Assert.False(other.hasChestOnWorld);
    }

    [Fact]
    public void The_chest_s_view_comes_a_frame_later_where_the_chest_stands()
    {
        RegisterChest(withView: true);
        var arena = ArenaWithChunk(TwoPoints);

        Service(ChestPayload).ProcessSpawnOnArena(arena.id.Value, 2);
        // The chest component exists at once, but its view is still null because the template has
        // not been delivered yet.
        Assert.Null(arena.chestOnWorld.SceneObject);
        _game.Frames(2);

        var view = arena.chestOnWorld.SceneObject;
        Assert.NotNull(view);
        Assert.Equal(arena.chestOnWorld.Position, view.SceneObject.Transform.Position);
        Assert.Equal(arena.chestOnWorld.Rotation, view.SceneObject.Transform.Rotation);
    }

    [Fact]
    public void A_chest_template_without_a_chest_view_leaves_the_chest_without_one()
    {
        RegisterChest(withView: false);
        var arena = ArenaWithChunk(TwoPoints);

        Service(ChestPayload).ProcessSpawnOnArena(arena.id.Value, 2);
        _game.Frames(2);

        Assert.Null(arena.chestOnWorld.SceneObject);
        // The instantiated object has no chest view to attach, so it must be destroyed instead of
        // staying in the scene.
        Assert.True(Assert.Single(_made).IsDestroyed);
    }

    [Fact]
    public void A_view_that_loads_after_its_arena_is_gone_goes_too()
    {
        RegisterChest(withView: true);
        var arena = ArenaWithChunk(TwoPoints);

        Service(ChestPayload).ProcessSpawnOnArena(arena.id.Value, 2);
        // Destroying the arena between the request and the frames makes the load finish with no
        // owner left.
        arena.Destroy();
        _game.Frames(2);

        Assert.True(Assert.Single(_made).IsDestroyed);
    }

    /// <summary>
    /// Must run before the spawn, since the service asks for the template by ChestViewKey. The flag
    /// decides whether the built object carries a chest view.
    /// </summary>
    private void RegisterChest(bool withView) =>
        _game.Host.Assets.RegisterTemplate(new Template(CoreChestLocationGenerateService.ChestViewKey, parent =>
        {
            var chest = new SceneObject("chest");
            _made.Add(chest);
            chest.Transform.SetParent(parent);
            if (withView) chest.AddComponent<TestChestView>();
            return chest;
        }));

    private sealed class TestChestView : Component, IChestView
    {
        public ReactiveProperty<bool> Opened { get; } = new(false);

        public bool HasPrepareToOpenAnimation { get; set; }
    }
}
