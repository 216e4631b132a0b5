/*
 * Boots the whole game and steps it frame by frame to check the ability bar against real fights,
 * companion selection and casting. Both tests run 300 frames first, then take services from the
 * run's container and the bar from the keyed registry. From there they change the selection
 * through the summons service, trigger casts through the buttons, and read the outcome from the
 * bar, the event bus or the ECS world. A log capture opened before the boot lets each test end by
 * checking that no exception was logged along the way.
 */
using Engine.Diagnostics;
using Game.Ecs.Model;
using Korvane.ECS.Constants;
using Korvane.ECS.Extensions;
using Korvane.ECS.FeatureInstaller;
using Korvane.Shared.Enums;
using Game.App.Buses;
using Game.App.States;
using Game.Meta.Abilities;
using Game.Tests.Boot;
using Game.Tutorials.Helpers;
using MetaPart.Characters;
using R3;

namespace Game.Tests.Abilities;

public sealed class AbilitiesInTheRunTests
{
    [Fact]
    public void In_the_running_game_the_bar_follows_the_fight_the_selection_and_automatic_casting()
    {
        using var log = Log.Capture();
        using var run = new BootRun();
        run.Frames(300);
        var boot = run.ContextOf().Container;
        var allow = boot.Resolve<IAbilityAllowToUseService>().IsAllowedToUseAbilities;
        var casts = new List<string>();
        // Collects the name of each ability cast from here on, whether a click or automatic
        // casting caused it.
        using var castSubscription = boot.Resolve<IEventBusesProvider>().Get("AbilityContext")
            .OnTriggeredKey<AbilityCastBusData>("AbilityCast").Subscribe(d => casts.Add(d.Ability));
        var bar = KeyedObjectRegistry.Get<AbilitiesContainer>(AbilitiesContainer.RegistryKey)!;
        Assert.Equal([AbilityConstants.DeathRain], bar.AbilityButtons.Keys);

        // Tappable exactly while an arena is fought.
        var mismatches = 0;
        // Counts the frames with casting allowed. Without it the loop could pass with no fight at
        // all, since a button that stays off matches a flag that stays off.
        var fought = 0;
        for (var i = 0; i < 600; i++)
        {
            run.Frames(1);
            if (allow.Value) fought++;
            // Both sides are read after the same frame, so a button lagging even one frame behind
            // the flag counts as a mismatch.
            if (bar.AbilityButtons[AbilityConstants.DeathRain].IsInteractable != allow.Value) mismatches++;
        }
        Assert.True(fought > 0, "no arena was fought");
        Assert.Equal(0, mismatches);

        var summons = boot.Resolve<ISelectedSummonsServiceWritable>();
        summons.Select("character_3");
        run.Frames(5);
        Assert.Equal([AbilityConstants.DeathRain, AbilityConstants.RateOfFire], bar.AbilityButtons.Keys);
        // Checks the place on the bar as well as the key: the companion's button is the second
        // child, after the first ability's.
        Assert.Same(bar.AbilityButtons[AbilityConstants.RateOfFire].Transform, bar.Transform.GetChild(1));

        var toggle = run.Game.Host.Scenes.GetSceneByName(LoadingApplicationState.CoreSceneName)!.AllObjects()
            .Select(o => o.Get<AutoSkillingAbilityButton>()).First(t => t is not null)!;
        // Calls the click handler directly, so this covers what the toggle does and not whether a
        // pointer can reach it.
        toggle.button.OnPointerClick(new Engine.Ui.PointerEventData());
        Assert.True(toggle.IsOn.CurrentValue);
        run.Frames(60 * 60);

        // A second cast is required because one alone would not show that automatic casting
        // repeats.
        Assert.True(casts.Count(c => c == AbilityConstants.DeathRain) >= 2, string.Join(", ", casts));
        Assert.True(casts.Count(c => c == AbilityConstants.RateOfFire) >= 2, string.Join(", ", casts));
        summons.UnSelect("character_3");
        run.Frames(5);
        Assert.Equal([AbilityConstants.DeathRain], bar.AbilityButtons.Keys);
        Assert.DoesNotContain(log.Entries, e => e.Level is LogLevel.Exception);
    }

    [Fact]
    public void A_companion_unselected_during_its_own_cast_loses_its_button_and_its_effect_on_the_squad()
    {
        using var log = Log.Capture();
        using var run = new BootRun();
        run.Frames(300);
        var boot = run.ContextOf().Container;
        var world = boot.Resolve<IECSContext>().Context;
        var bar = KeyedObjectRegistry.Get<AbilitiesContainer>(AbilitiesContainer.RegistryKey)!;
        var summons = boot.Resolve<ISelectedSummonsServiceWritable>();
        summons.Select("character_3");
        // Waits up to 3600 frames for the button to exist and be ready. The lookup comes first
        // because the button may not be there yet in the first frames after the selection.
        for (var i = 0; i < 60 * 60 && !(bar.AbilityButtons.TryGetValue(AbilityConstants.RateOfFire, out var ready) && ready.IsInteractable); i++) run.Frames(1);
        var button = bar.AbilityButtons[AbilityConstants.RateOfFire];
        Assert.True(button.IsInteractable, "the companion's ability never became ready");
        // Counted just before the click, so the difference afterwards belongs to this cast.
        var affectorsBefore = world.affector.Count;

        button.EmulateClick();
        run.Frames(30);
        var allies = world.battler.GetEntitiesWithTeam(ECSConstants.AllyTeam).ToList();
        // Assert.All passes on an empty list, so the squad must be shown to have members first.
        Assert.NotEmpty(allies);
        Assert.All(allies, a => Assert.Equal(2.5f, AttackRate(world, a)));
        // The cast adds one affector per ally: with three allies the count would rise by three.
        Assert.Equal(affectorsBefore + allies.Count, world.affector.Count);

        summons.UnSelect("character_3");
        run.Frames(1);
        Assert.False(bar.AbilityButtons.ContainsKey(AbilityConstants.RateOfFire));
        Assert.True(button.SceneObject.IsDestroyed);
        // The disposed controller still ends its effect at its next 0.1 s step, long before the cast would have.
        run.Frames(12);
        Assert.Equal(affectorsBefore, world.affector.Count);
        // The squad is queried afresh, since its members may have changed since the cast.
        Assert.All(world.battler.GetEntitiesWithTeam(ECSConstants.AllyTeam), a => Assert.NotEqual(2.5f, AttackRate(world, a)));
        Assert.DoesNotContain(log.Entries, e => e.Level is LogLevel.Exception);
    }

    /// <summary>
    /// Stats sit on an entity of their own, found through the battler's ID. If the stat is missing
    /// this throws, so a battler without it fails the test.
    /// </summary>
    private static float AttackRate(Contexts world, BattlerEntity battler) =>
        world.stats.GetEntityWithBattlerReference(battler.ID()).GetStat(StatType.AttackRate)!.Value;
}
