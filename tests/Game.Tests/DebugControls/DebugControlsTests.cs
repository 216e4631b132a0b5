/*
 * Runs the duel set-up on a fresh ECS world and reads teams, battlers and stats back through the
 * context groups. A second test clears the prefs in a headless game and looks at what is left on
 * disk.
 */
using Engine.Di;
using Engine.Scenes;
using Game.App.DebugControls;
using Game.App.Installers;
using Game.Ecs.Model;
using Game.Tests.Ecs;
using Game.Tests.Support;
using Korvane.ECS.Extensions;
using Korvane.Shared.Enums;

namespace Game.Tests.DebugControls;

public sealed class DebugControlsTests
{
    [Fact]
    public void The_duel_set_up_makes_two_teams_and_two_battlers_with_their_stats()
    {
        var world = new MainCoreEcsContext(new DiContainer(), new FakeTicker());
        new BattleStateInstaller(world).Initialize();

        var contexts = world.Context;
        Assert.Equal([1, 2], contexts.team.GetGroup(TeamMatcher.TeamId).GetEntities([]).Select(t => t.teamId.Id).Order());
        var battlers = contexts.battler.GetGroup(BattlerMatcher.Team).GetEntities([]).OrderBy(b => b.team.Value).ToList();
        Assert.Equal([300f, 1300f], battlers.Select(b => b.health.Value));
        // Ids count up from 1, so 1 and 2 were drawn before the battlers; creating entities in
        // another order changes these numbers.
        Assert.Equal([3L, 4L], battlers.Select(b => b.id.Value));
        var baseStats = contexts.baseStats.GetGroup(BaseStatsMatcher.BattlerReference).GetEntities([]);
        // Base stats are entities of their own that name their battler by id. Single also fails
        // when a battler has none or two.
        var damage = battlers.Select(b => baseStats.Single(s => s.battlerReference.Value == b.id.Value).GetStat(StatType.AttackDamage)!.Value);
        Assert.Equal([100f, 20f], damage);
        Assert.Equal(2, contexts.stats.Count);
    }

    [Fact]
    public void Clearing_the_prefs_wipes_every_key_on_disk_at_once()
    {
        using var game = new HeadlessGame();
        game.Host.Store.SetInt("SessionNumber", 3);
        game.Host.Store.SetString("currency", "{}");
        new SceneObject("debug").AddComponent<TempHandler>().ClearPrefs();

        // A second store on the same folder shows whether the keys are gone from disk and not just
        // from memory.
        var reopened = new Engine.Storage.KeyValueStore(game.DataDirectory);
        Assert.False(reopened.HasKey("SessionNumber"));
        Assert.False(reopened.HasKey("currency"));
    }
}
