/*
 * Checks the shipped battler views in a test battle world: each view key is linked to a spawned
 * battler, which is then driven through its agent and state controller while the animator's
 * current state is read back. The other tests need no battle and read the figure table alone,
 * comparing body hues, scales and weapons. The constructor registers the templates before a test
 * body runs, so the view keys are known when a link is asked for. xUnit builds a new instance for
 * each test case, so no battler or animator state carries over.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Game.Ecs.Battle.Views;
using Game.Ecs.Battle.Views.Figures;
using Game.Ecs.Model;
using Korvane.Battlers;
using Korvane.ECS.Extensions;
using Korvane.Shared.ECS.Shared.Enums;

namespace Game.Tests.Battle.Views;

public sealed class BattlerViewTemplatesTests : IDisposable
{
    private readonly BattleWorld _battle = new();

    public BattlerViewTemplatesTests() => BattlerViewTemplates.Register(_battle.Assets);

    public void Dispose() => _battle.Dispose();

    public static TheoryData<string> ViewKeys => [.. BattlerViewKeys.Heroes.Concat(BattlerViewKeys.Mobs)];

    [Theory]
    [MemberData(nameof(ViewKeys))]
    public async Task A_shipped_view_links_to_its_battler_stands_on_it_and_plays_what_its_state_controller_says(string viewKey)
    {
        var battler = _battle.Spawn(1, 100, new Vector3(2f, 0f, 5f));
        battler.AddViewId(viewKey);
        var linking = _battle.OnMainThread(() => _battle.Views.LinkViewWithBattler(battler.ID(), CancellationToken.None));
        // Linking runs over frames of the world, so the task is only expected to be complete after
        // these two.
        _battle.Frames(2);

        Assert.True(linking.IsCompletedSuccessfully);
        Assert.True(await linking);
        var view = battler.battlerController.Value as BattlerController;
        Assert.NotNull(view);
        Assert.True(battler.hasMoveProvider);
        Assert.Equal(new Vector3(2f, 0f, 5f), view.Transform.Position);
        Assert.Equal(BattlerViewTemplates.CharacterKeyOf(viewKey), view.MobConfigure!.CharacterKey);
        Assert.NotNull(view.GetBone(FigureBuilder.WeaponBone));
        var animator = view.SceneObject.Get<Animator>()!;
        var state = battler.battlerStateController.Value;

        // The battler walks after its agent, which reports the walking speed to the state controller.
        var agent = battler.linkedAgent.Value;
        agent.ReplaceMaxSpeed(2f);
        // Ten units ahead of the battler, z 15 against 5, so there is a distance left to walk.
        agent.ReplacePosition(new Vector3(2f, 0f, 15f));
        _battle.Frames(2);
        Assert.Equal("Walk", animator.CurrentStateInfo.Name);
        // With the agent back on the battler's own position there is nothing left to follow before
        // the attack.
        agent.ReplacePosition(battler.position.Value);
        state.Attack(AttackId.Default);
        _battle.Frames(2);
        Assert.Equal("Attack_0", animator.CurrentStateInfo.Name);
        state.TriggerDamage();
        _battle.Frames(2);
        Assert.Equal("TakeDamage", animator.CurrentStateInfo.Name);
        state.TriggerDeath();
        // An attack asked for after death must not take over: the state has to stay Dead.
        state.Attack(AttackId.Default);
        _battle.Frames(2);
        Assert.Equal("Dead", animator.CurrentStateInfo.Name);
        state.CustomState(-5, a => a.Play("Revive"));
        // Marking alive must not cut short the rise that the custom action has just started.
        state.MarkAlive();
        _battle.Frames(2);
        Assert.Equal("Revive", animator.CurrentStateInfo.Name);
    }

    [Fact]
    public void Heroes_are_cool_mobs_warm_and_the_boss_much_bigger_than_every_other_mob()
    {
        foreach (var key in BattlerViewKeys.Heroes)
            Assert.InRange(Hue(BattlerFigures.ByViewKey[key].Body), 160f, 250f);
        foreach (var key in BattlerViewKeys.Mobs)
        {
            // Warm hues lie on both sides of red, where the circle wraps, so the test takes two
            // ranges: 30 and 330 both pass.
            var hue = Hue(BattlerFigures.ByViewKey[key].Body);
            Assert.True(hue < 45f || hue > 270f, $"{key} has the hue {hue}, not a warm one.");
        }
        var boss = BattlerFigures.ByViewKey[BattlerViewKeys.BossMob].Scale;
        Assert.All(BattlerViewKeys.Mobs.Where(k => k != BattlerViewKeys.BossMob), k => Assert.True(boss >= 1.6f * BattlerFigures.ByViewKey[k].Scale, k));
    }

    [Fact]
    public void Every_kind_has_a_weapon_of_its_own()
    {
        var weapons = BattlerFigures.ByViewKey.Values.Select(f => f.Weapon).ToList();

        Assert.Equal(weapons.Count, weapons.Distinct().Count());
    }

    /// <summary>
    /// Hue in degrees, from 0 up to 360, by the usual RGB to HSV formula. A grey has no hue and
    /// gives 0, which also avoids dividing by zero. For (255, 128, 0) red is largest and the result
    /// is about 30; for (255, 0, 128) the formula gives about -30, which the last line turns into
    /// 330.
    /// </summary>
    private static float Hue(Color c)
    {
        float r = c.R / 255f, g = c.G / 255f, b = c.B / 255f;
        var max = MathF.Max(r, MathF.Max(g, b));
        var delta = max - MathF.Min(r, MathF.Min(g, b));
        if (delta == 0f) return 0f;
        var hue = max == r ? 60f * ((g - b) / delta % 6f) : max == g ? 60f * ((b - r) / delta + 2f) : 60f * ((r - g) / delta + 4f);
        return hue < 0f ? hue + 360f : hue;
    }
}
