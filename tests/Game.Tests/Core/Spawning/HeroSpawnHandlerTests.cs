/*
 * Checks how the squad is spawned, laid out on its grid and kept in step with the companion
 * selection and the squad's stats. The tests choose companions through Summons, call SpawnSquad,
 * and then change the selection or the stats of the running world. Changes to the selection act
 * within the call: battlers, places and grid are right as soon as Select or UnSelect returns.
 * Stats and the removal of flagged battlers need ticks, which is why those checks come after
 * Frames(2).
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Space;
using Game.Ecs.Model;
using Korvane.ECS.Constants;
using Korvane.ECS.Extensions;
using Korvane.MobsConfigures;
using Korvane.Shared.ECS.Shared.Constants;
using Korvane.Shared.Enums;
using Korvane.Shared.Models;
using MetaPart.Upgrades;
using R3;
using TestSupport;

namespace Game.Tests.Core.Spawning;

[Collection(SerialCollection.Name)]
public sealed class HeroSpawnHandlerTests
{
    private static Vector3 AgentAt(BattlerEntity hero) => hero.linkedAgent.Value.position.Value;

    private static int PlaceOf(BattlerEntity hero) => hero.linkedAgent.Value.teamPlaceId.Index;

    /// <summary>
    /// The index is the squad size and not a zero-based position: Layout(world, 3) is the layout
    /// compared with a squad of three.
    /// </summary>
    private static IReadOnlyList<Vector3> Layout(SpawnWorld world, int places) => world.Grids.AttackGrids[places].Points;

    [Fact]
    public void The_main_hero_alone_is_the_squad_on_place_zero_of_the_one_place_layout_with_the_squads_health_and_speed()
    {
        // Capturing starts before the world is built, so a warning logged while it is composed
        // also fails the last assertion.
        using var log = Log.Capture();
        using var world = new SpawnWorld();

        world.SpawnSquad(new Vector3(2f, 0f, 5f));

        var main = Assert.Single(world.Squad);
        Assert.Equal(main.ID(), world.Heroes.MainHeroId);
        Assert.Equal(ECSConstants.AllyTeam, main.team.Value);
        Assert.Equal("character_1", main.mobConfig.Value.CharacterKey);
        Assert.Equal("views/character_1", main.viewId.Value);
        Assert.Equal(0, PlaceOf(main));
        Assert.Equal(world.SquadGrid.ID(), main.linkedAgent.Value.gridPointId.GridId);
        // The one-place layout, unturned, puts its point on the stand point itself.
        Assert.Equal([new Vector3(2f, 0f, 5f)], world.SquadGrid.calculatedGridPoints.Value);
        var health = world.Stats.ActualStats.First(s => s.Type == StatType.MaxHealth).Value;
        Assert.Equal(health, main.health.Value);
        Assert.Equal(3f, main.linkedAgent.Value.maxSpeed.Value);
        Assert.True(main.isCanBeTarget && main.isCanBeTargetInitial && main.isForceIndicateHealth && !main.isImmortal);
        Assert.True(main.linkedAgent.Value.isSimpleAgent);
        Assert.Equal(health, world.BaseStat(main, StatType.MaxHealth));
        Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Companions_selected_before_the_run_spawn_where_the_main_hero_stands_on_the_places_after_it_following_it()
    {
        using var world = new SpawnWorld();
        // Selected out of key order on purpose: the squad has to follow the order of selection, 3
        // before 2, and not the order of the keys.
        world.Summons.Select("character_3");
        world.Summons.Select("character_2");
        var announced = new List<long>();
        // Subscribed before the spawn, so the empty list at the end shows that companions spawned
        // with the squad are not announced as newly equipped.
        using var watch = world.Heroes.OnSummonEquiped.Subscribe(announced.Add);
        var turn = SpaceMath.Euler(0f, 90f, 0f);

        world.SpawnSquad(new Vector3(10f, 0f, 4f), turn);

        var squad = world.Squad.ToList();
        Assert.Equal(["character_1", "character_3", "character_2"], squad.Select(h => h.mobConfig.Value.CharacterKey));
        Assert.Equal([0, 1, 2], squad.Select(PlaceOf));
        // The layout turned a quarter to the right: its "behind" now lies to the west of the stand point.
        var expected = Layout(world, 3).Select(p => new Vector3(10f + p.Z, 0f, 4f - p.X)).ToList();
        // The quarter turn maps (x, z) to (z, -x): a layout point (1, 0, -2) would land on (10 -
        // 2, 0, 4 - 1) = (8, 0, 3). The turn goes through floating-point maths, hence a tolerance
        // where the unturned tests compare exactly.
        Assert.All(expected.Zip(world.SquadGrid.calculatedGridPoints.Value), pair => Assert.True(SpaceMath.Approximately(pair.First, pair.Second, 1e-4f), $"{pair.First} is not {pair.Second}"));
        foreach (var companion in squad.Skip(1))
        {
            // Companions start on the main hero's position, not on their own grid points; the grid
            // only says where their places are.
            Assert.Equal(AgentAt(squad[0]), AgentAt(companion));
            Assert.Equal(AgentAt(squad[0]), companion.position.Value);
            Assert.False(companion.hasHealth || companion.isCanBeTarget || companion.isCanBeTargetInitial || companion.isForceIndicateHealth);
            Assert.True(companion.isImmortal);
            var blackboard = companion.linkedAgent.Value.aiContext.Value;
            Assert.Equal(2f, blackboard.GetFloat(StateConstants.ClosestDistance).Value);
            // The main hero's id as target, with a closest distance of 2, is what the companion's
            // behaviour reads in order to follow it.
            Assert.Equal(world.Heroes.MainHeroId, blackboard.GetLong(StateConstants.TargetBattler).Value);
            Assert.Equal(3f, companion.linkedAgent.Value.maxSpeed.Value);
        }
        Assert.Empty(announced);
    }

    [Fact]
    public void Selecting_a_companion_in_the_fight_spawns_it_at_the_main_hero_re_lays_the_grid_and_its_stats_reach_the_fight_on_the_next_ticks()
    {
        using var world = new SpawnWorld();
        world.Summons.Select("character_3");
        world.SpawnSquad(new Vector3(0f, 0f, 3f));
        var main = world.MainHero;
        world.Frames(2);
        // Where the squad's walk to the arena would have brought it.
        main.linkedAgent.Value.agentRef.Value.Position = new Vector3(0f, 0f, 3f);
        // Half a second at the default delta of 1/60. The agent must still be on the stand point
        // afterwards, so that the position the new companion is compared with is a settled one.
        world.Frames(30);
        Assert.Equal(new Vector3(0f, 0f, 3f), AgentAt(main));
        var announced = new List<long>();
        using var watch = world.Heroes.OnSummonEquiped.Subscribe(announced.Add);

        world.Summons.Select("character_2");

        // Exactly one announcement, made during Select itself: no frame has run since.
        var joined = world.Battler(Assert.Single(announced));
        Assert.Equal("character_2", joined.mobConfig.Value.CharacterKey);
        Assert.Equal(joined.ID(), world.Heroes.Battlers[^1]);
        Assert.Equal(AgentAt(main), AgentAt(joined));
        Assert.Equal([0, 1, 2], world.Squad.Select(PlaceOf));
        Assert.Equal(Layout(world, 3).Count, world.SquadGrid.initialGridPoints.Value.Count);
        // Stat gives null both for a battler without a stats entity and for one without this stat,
        // so this holds until the coming ticks fill the stats in.
        Assert.Null(world.Stat(joined, StatType.AttackDamage));

        world.Frames(2);

        var damage = world.Upgrades.GetValue(UpgradeType.AttackDamage, 1);
        Assert.Equal(damage, world.Stat(joined, StatType.AttackDamage));
        Assert.Equal(world.Upgrades.GetValue(UpgradeType.AttackSpeed, 1), world.Stat(joined, StatType.AttackRate));
        // The range comes from the companion's own configuration, unlike damage and rate, which
        // come from the upgrades at level 1.
        Assert.Equal(joined.mobConfig.Value.DefaultAttackRange, world.Stat(joined, StatType.AttackRange));
        ((IUpgradeWritableService)world.Upgrades).SetUpgradeLevel(UpgradeType.AttackDamage, 4);
        // A second upgrade after joining shows that the companion keeps following the stats and
        // did not just copy them once.
        world.Frames(2);
        Assert.Equal(world.Upgrades.GetValue(UpgradeType.AttackDamage, 4), world.Stat(joined, StatType.AttackDamage));
    }

    [Fact]
    public void Unselecting_a_companion_flags_it_for_destruction_and_moves_the_companions_behind_it_down_a_place()
    {
        using var world = new SpawnWorld();
        world.Summons.Select("character_2");
        world.Summons.Select("character_3");
        world.Summons.Select("character_4");
        world.SpawnSquad();
        // The ids are read before UnSelect because the list closes up: [main, 2, 3, 4] becomes
        // [main, 3, 4], and index 1 then names another companion.
        var leavingId = world.Heroes.Battlers[1];
        var leaving = world.Battler(leavingId);
        var behind = world.Heroes.Battlers.Skip(2).ToList();

        world.Summons.UnSelect("character_2");

        // UnSelect only flags the battler; the entity stays until the world ticks, and after two
        // frames its id finds nothing.
        Assert.True(leaving.isDestroy);
        Assert.Equal([world.Heroes.MainHeroId, .. behind], world.Heroes.Battlers);
        Assert.Equal([0, 1, 2], world.Squad.Select(PlaceOf));
        Assert.Equal(Layout(world, 3), world.SquadGrid.initialGridPoints.Value);
        world.Frames(2);
        Assert.Null(world.Battler(leavingId));
        // Selecting it again puts it behind the others, on place 3 of the four now taken, and not
        // back on its old place 1.
        world.Summons.Select("character_2");
        Assert.Equal(3, world.Squad.Last().linkedAgent.Value.teamPlaceId.Index);
    }

    /// <summary>
    /// Each change is made after the hero's first stats have settled. An expected null means that
    /// the hero must not have the stat at all. The same added crit rate of 12 reaches character_1
    /// but not character_3, because the hero's configuration decides which stats it takes.
    /// </summary>
    public static TheoryData<string, string, Action<StatsTable>, StatType, float?> StatRules => new()
    {
        { "the range upgrade of a hero it affects", "character_1", _ => { }, StatType.AttackRange, 2.4f },
        { "its own range when the upgrade leaves", "character_1", s => s.Remove(StatType.AttackRange), StatType.AttackRange, 2f },
        { "its own range for a hero the upgrade does not affect", "character_3", _ => { }, StatType.AttackRange, 5f },
        { "a changed value", "character_3", s => s.Replace(StatType.AttackDamage, 31f), StatType.AttackDamage, 31f },
        { "no stat that left", "character_1", s => s.Remove(StatType.AttackDamage), StatType.AttackDamage, null },
        { "a stat added later", "character_1", s => s.Live.Add(new StatInfoDTO(StatType.AttackCritRate, 12f)), StatType.AttackCritRate, 12f },
        { "no stat its configuration does not take", "character_3", s => s.Live.Add(new StatInfoDTO(StatType.AttackCritRate, 12f)), StatType.AttackCritRate, null },
    };

    [Theory]
    [MemberData(nameof(StatRules))]
    public void A_heros_base_stats_follow_the_squads_stats_that_its_configuration_takes(string what, string hero, Action<StatsTable> change, StatType type, float? expected)
    {
        var stats = new StatsTable(new StatInfoDTO(StatType.AttackDamage, 25f), new StatInfoDTO(StatType.AttackRange, 2.4f), new StatInfoDTO(StatType.MoveSpeed, 3f));
        using var world = new SpawnWorld(stats: stats);
        // character_1 is the main hero, who is spawned without being selected.
        if (hero != "character_1") world.Summons.Select(hero);
        world.SpawnSquad();
        world.Frames(2);
        var battler = world.Squad.Single(h => h.mobConfig.Value.CharacterKey == hero);

        change(stats);
        world.Frames(2);

        // Base and resulting stat are both compared, so a change that stops at the base stats
        // fails on the next line. A missing stat gives null here and equals an expected null.
        Assert.True(expected == world.World.baseStats.GetEntityWithBattlerReference(battler.ID()).GetStat(type)?.Value, $"{what}: base {type} is not {expected}");
        Assert.True(expected == world.Stat(battler, type), $"{what}: {type} is not {expected}");
    }

    [Fact]
    public void Without_a_layout_for_the_squad_size_every_place_is_the_stand_point()
    {
        // The one layout has a single place, while the squad will have three members.
        var grids = new MobGridConfigSO { attackGrids = [new MobGridConfigSO.A { points = [Vector3.Zero] }] };
        using var world = new SpawnWorld(grids: grids);
        world.Summons.Select("character_2");
        world.Summons.Select("character_4");

        world.SpawnSquad(new Vector3(1f, 0f, 7f));

        Assert.Equal(Enumerable.Repeat(new Vector3(1f, 0f, 7f), 3), world.SquadGrid.calculatedGridPoints.Value);
    }

    [Fact]
    public void Once_disposed_the_handler_follows_neither_the_selection_nor_the_stats()
    {
        using var world = new SpawnWorld();
        world.Summons.Select("character_3");
        world.SpawnSquad();
        world.Frames(2);
        var companion = world.Squad.Last();

        // The world disposes the handler again at the end of the test, so Dispose has to bear a
        // second call.
        world.Heroes.Dispose();
        world.Summons.Select("character_2");
        ((IUpgradeWritableService)world.Upgrades).SetUpgradeLevel(UpgradeType.AttackDamage, 6);
        world.Frames(2);

        // Still the main hero and character_3: the selection of character_2 spawned nobody.
        Assert.Equal(2, world.Heroes.Battlers.Count);
        // The damage stays at its level 1 value although the upgrade now stands at level 6.
        Assert.Equal(world.Upgrades.GetValue(UpgradeType.AttackDamage, 1), world.Stat(companion, StatType.AttackDamage));
    }
}
