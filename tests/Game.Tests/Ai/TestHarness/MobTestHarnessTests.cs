/*
 * Runs mob spawn requesters, their stats providers and the task emulator as scene objects against
 * a live battle world. A test builds a requester on an inactive object, sets its fields, wakes it
 * and runs frames before looking at the result. The scene container hands the requester the world
 * by injection, which has to come before a spawn can succeed. The tests then read the battler back
 * through the requester's BattlerId.
 */
using System.Numerics;
using AIConfigurer.RuntimeEditor.AI.AIConfigurer;
using Engine.Assets;
using Engine.Di;
using Engine.Diagnostics;
using Engine.Scenes;
using Game.Ecs.Battle.Views;
using Game.Ecs.Model;
using Game.Tests.Battle;
using Korvane.Battlers;
using Korvane.ECS.Extensions;
using Korvane.ECS.FeatureInstaller;
using Korvane.MobsConfigures;
using Korvane.Shared.ECS.Shared.Extensions;
using Korvane.Shared.Enums;
using Korvane.Shared.Models;

namespace Game.Tests.Ai.TestHarness;

/// <summary>The designers' harness in a test scene over the real world host, its objects injected by the scene's container.</summary>
[Collection(SerialCollection.Name)]
public sealed class MobTestHarnessTests : IDisposable
{
    private readonly BattleWorld _battle = new();
    private readonly DiContainer _scene = new();

    public MobTestHarnessTests()
    {
        BattlerViewTemplates.Register(_battle.Assets);
        // A requester names its view by guid, so each mob key is registered under the same GuidOf
        // text that Requester puts into its AssetReference.
        foreach (var key in BattlerViewKeys.Mobs) _battle.Assets.RegisterGuid(GuidOf(key), key);
        // These are the battle's own instances, so a requester injected from this container spawns
        // into the very world the tests inspect.
        _scene.Bind<IECSContext>().FromInstance(_battle.Host);
        _scene.Bind<AssetCatalog>().FromInstance(_battle.Assets);
    }

    public void Dispose() => _battle.Dispose();

    public static TheoryData<string> MobKinds => [.. BattlerViewKeys.Mobs];

    [Theory]
    [MemberData(nameof(MobKinds))]
    public void A_requester_spawns_its_mob_with_its_view_standing_at_it_targetable_and_without_a_behaviour(string viewKey)
    {
        var requester = Requester(viewKey, new Vector3(2f, 0f, 3f));
        // Set while the object is still inactive; waking it is then enough, with no call to Spawn
        // or Link.
        requester.autoSpawn = true;
        requester.autoLink = true;
        Wake(requester);
        _battle.Frames(3);

        var battler = _battle.World.battler.GetEntityWithId(requester.BattlerId!.Value);
        Assert.True(battler.isAlive && battler.isCanBeTarget && battler.isCanBeTargetInitial);
        Assert.Equal(2, battler.team.Value);
        // Neither a stats component nor a stats asset: 100 health and no base stats.
        Assert.Equal(100f, battler.health.Value);
        var baseStats = _battle.World.baseStats.GetEntityWithBattlerReference(battler.ID());
        // Each stat type must be absent, which is stricter than reading as zero.
        Assert.All(Enum.GetValues<StatType>(), type => Assert.False(baseStats.HasStat(type), $"{type}"));
        Assert.Equal(new Vector3(2f, 0f, 3f), battler.position.Value);
        Assert.False(battler.hasDestroyDisposables);
        Assert.False(battler.hasHealthOffset);

        var agent = battler.linkedAgent.Value;
        Assert.False(agent.hasAiBehaviour);
        Assert.Equal(1f, agent.maxSpeed.Value);
        Assert.Equal(540f, agent.turnAgentSpeed.Value);
        Assert.Equal(0f, agent.stopDistanceAgent.Value);
        Assert.Equal(requester.MobConfigure!.Radius, agent.radius.Value);
        // Battler and agent hold the same state controller object, so a change made through one is
        // seen by the other.
        Assert.Same(battler.battlerStateController.Value, agent.agentStateController.Value);

        var view = Assert.IsType<BattlerController>(battler.battlerController.Value);
        Assert.Equal(BattlerViewTemplates.CharacterKeyOf(viewKey), view.MobConfigure!.CharacterKey);
        Assert.Equal(new Vector3(2f, 0f, 3f), view.Transform.Position);
        Assert.True(battler.hasMoveProvider);

        // Removal goes through the flag: the frames that follow must take the view's scene object
        // away together with the battler.
        battler.isDestroy = true;
        _battle.Frames(2);
        Assert.True(view.SceneObject.IsGone());
    }

    [Fact]
    public void Without_the_world_the_spawn_says_so_and_a_later_spawn_with_it_tries_again()
    {
        var requester = Requester(BattlerViewKeys.CommonMob, Vector3.Zero, inject: false);
        Wake(requester);
        using var log = Log.Capture();

        requester.Spawn();
        Assert.Equal(["Not configured environment for mob spawn"], log.Messages(LogLevel.Error));
        // The failed attempt must not count as a started spawn, or the call after the injection
        // would be ignored as a repeat.
        Assert.Null(requester.BattlerId);

        _scene.Inject(requester);
        requester.Spawn();
        _battle.Frames(2);
        Assert.NotNull(requester.BattlerId);
        Assert.Single(log.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_second_spawn_after_a_started_one_makes_no_second_mob()
    {
        var requester = Requester(BattlerViewKeys.FastMob, Vector3.Zero);
        Wake(requester);
        var before = _battle.World.battler.Count;

        // The second call comes before any frame has run, so it meets a spawn only just started;
        // the third comes after two frames and must be ignored as well.
        requester.Spawn();
        requester.Spawn();
        _battle.Frames(2);
        requester.Spawn();
        _battle.Frames(2);

        Assert.Equal(before + 1, _battle.World.battler.Count);
    }

    [Fact]
    public void A_requester_that_is_not_running_in_a_scene_neither_spawns_nor_says_anything()
    {
        // Neither injected nor woken. A running requester without a world logs an error, so the
        // empty log shows that not running is enough to stop the spawn silently.
        var requester = Requester(BattlerViewKeys.TankMob, Vector3.Zero, inject: false);
        using var log = Log.Capture();

        requester.Spawn();
        _battle.Frames(2);

        Assert.Null(requester.BattlerId);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Linking_before_the_spawn_or_a_second_time_does_nothing()
    {
        var requester = Requester(BattlerViewKeys.BossMob, Vector3.Zero);
        Wake(requester);
        // This early call is not remembered either: after the spawn the battler still has no move
        // provider.
        requester.Link();
        requester.Spawn();
        _battle.Frames(2);
        var battler = _battle.World.battler.GetEntityWithId(requester.BattlerId!.Value);
        Assert.False(battler.hasMoveProvider);

        requester.Link();
        Assert.True(battler.hasMoveProvider);
        requester.Link();
        Assert.True(battler.hasMoveProvider);
    }

    [Fact]
    public void A_requester_can_take_a_view_already_in_the_scene()
    {
        // The view is instantiated asynchronously, so a frame is run before handle.Result is read.
        var handle = _battle.Assets.InstantiateAsync(BattlerViewKeys.CommonMob);
        _battle.Frames(1);
        var requester = Requester(BattlerViewKeys.CommonMob, new Vector3(-1f, 0f, 1f));
        requester.linkViewType = LinkViewType.Link;
        requester.sceneReference = handle.Result!.Get<BattlerRefsProvider>();
        requester.autoSpawn = true;
        requester.autoLink = true;
        Wake(requester);
        _battle.Frames(2);

        var battler = _battle.World.battler.GetEntityWithId(requester.BattlerId!.Value);
        // The battler takes the existing view's own controller, and the view is moved to the
        // requester's place.
        Assert.Same(handle.Result!.Get<BattlerController>(), battler.battlerController.Value);
        Assert.Equal(new Vector3(-1f, 0f, 1f), handle.Result!.Transform.Position);
    }

    /// <summary>
    /// The columns are case name, component flag, asset present, expected health and expected
    /// number of stats. In the first row both sources exist and the component wins. In the last,
    /// the component's 250 health and one stat are ignored because its flag is off, which leaves
    /// 100 and none.
    /// </summary>
    public static TheoryData<string, bool, bool, float, int> StatsSources => new()
    {
        { "the component's own", true, true, 250f, 1 },
        { "the asset's", false, true, 40f, 2 },
        { "neither", false, false, 100f, 0 },
    };

    [Theory]
    [MemberData(nameof(StatsSources))]
    public void The_stats_come_from_the_component_when_it_says_so_else_from_the_asset_else_a_hundred_health(string what, bool byComponent, bool withAsset, float health, int stats)
    {
        var provider = new SceneObject("Stats").AddComponent<InitialStatsEditorProvider>();
        provider.configureByComponent = byComponent;
        provider.health = 250f;
        provider.stats = [new StatInfoDTO(StatType.AttackDamage, 7f)];
        if (withAsset)
            provider.statsProvider = new InitialEditorStasPrioviderSO { health = 40f, stats = [new(StatType.AttackDamage, 3f), new(StatType.AttackRate, 1f)] };

        Assert.True(health == provider.Health, what);
        Assert.Equal(stats, provider.Stats.Count);
    }

    [Fact]
    public void The_base_stats_are_written_from_the_stats_in_order()
    {
        var requester = Requester(BattlerViewKeys.CommonMob, Vector3.Zero);
        // AttackDamage is listed twice, 3 and then 9. Written in list order, the later value
        // replaces the earlier, so 9 remains.
        requester.Get<InitialStatsEditorProvider>()!.statsProvider = new InitialEditorStasPrioviderSO
        {
            health = 60f,
            stats = [new(StatType.AttackDamage, 3f), new(StatType.AttackRange, 1.5f), new(StatType.AttackDamage, 9f)],
        };
        Wake(requester);
        requester.Spawn();
        _battle.Frames(2);

        var battler = _battle.World.battler.GetEntityWithId(requester.BattlerId!.Value);
        var baseStats = _battle.World.baseStats.GetEntityWithBattlerReference(battler.ID());
        Assert.Equal(60f, battler.health.Value);
        Assert.Equal(9f, baseStats.GetStat(StatType.AttackDamage)!.Value);
        Assert.Equal(1.5f, baseStats.GetStat(StatType.AttackRange)!.Value);
    }

    [Fact]
    public void The_emulator_follows_the_views_tells_their_teams_and_marks_their_attack_ranges()
    {
        var emulatorObject = new SceneObject("Emulator");
        // Kept inactive until after the injection, so that the emulator has its dependencies when
        // it wakes.
        emulatorObject.SetActive(false);
        var emulator = emulatorObject.AddComponent<AITaskEmulator>();
        _scene.InjectGameObject(emulatorObject);
        emulatorObject.SetActive(true);
        var requester = Requester(BattlerViewKeys.TankMob, new Vector3(0f, 0f, 4f));
        requester.Get<InitialStatsEditorProvider>()!.statsProvider = new InitialEditorStasPrioviderSO { health = 10f, stats = [new(StatType.AttackRange, 2f)] };
        requester.autoSpawn = true;
        Wake(requester);
        _battle.Frames(3);

        var view = Assert.Single(emulator.Battlers);
        Assert.Equal(2, emulator.GetTeam(view));
        // The view is known and has a team, yet no position is given for it; the out value is then
        // zero, not the view's place.
        Assert.False(emulator.TryGetPosition(view, out var position));
        Assert.Equal(Vector3.Zero, position);
        var radius = requester.MobConfigure!.Radius;
        // The marker lies at the mob and reaches its body radius plus the attack range of 2.
        Assert.Equal([(new Vector3(0f, 0f, 4f), radius + 2f)], emulator.RangeMarkers());

        // A view with no battler behind it answers team -1, and once destroyed it must not remain
        // in the emulator's list.
        var stranger = _battle.Assets.InstantiateAsync(BattlerViewKeys.CommonMob);
        _battle.Frames(1);
        Assert.Equal(-1, emulator.GetTeam(stranger.Result!.Get<BattlerController>()!));
        SceneObject.Destroy(stranger.Result!);
        _battle.Frames(1);
        Assert.Single(emulator.Battlers);
    }

    private static string GuidOf(string viewKey) => $"harness-{viewKey}";

    /// <summary>A requester for a mob kind on an object that has not woken yet, its stats component beside it.</summary>
    private MobSpawnRequester Requester(string viewKey, Vector3 at, bool inject = true)
    {
        var obj = new SceneObject("Requester");
        // Inactive first, so that the fields and the injection are in place before Wake activates
        // the object.
        obj.SetActive(false);
        obj.Transform.Position = at;
        obj.AddComponent<InitialStatsEditorProvider>();
        var requester = obj.AddComponent<MobSpawnRequester>();
        requester.spawnReference = new AssetReference(GuidOf(viewKey));
        requester.mobConfigureSo = _battle.Assets.LoadData<MobConfigureSO>(BattlerViewTemplates.CharacterKeyOf(viewKey));
        requester.teamId = 2;
        if (inject) _scene.InjectGameObject(obj);
        return requester;
    }

    private static void Wake(MobSpawnRequester requester) => requester.SceneObject.SetActive(true);
}
