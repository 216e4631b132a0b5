using Engine.Diagnostics;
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
        using var castSubscription = boot.Resolve<IEventBusesProvider>().Get("AbilityContext")
            .OnTriggeredKey<AbilityCastBusData>("AbilityCast").Subscribe(d => casts.Add(d.Ability));
        var bar = KeyedObjectRegistry.Get<AbilitiesContainer>(AbilitiesContainer.RegistryKey)!;
        Assert.Equal([AbilityConstants.DeathRain], bar.AbilityButtons.Keys);

        // Tappable exactly while an arena is fought.
        var mismatches = 0;
        var fought = 0;
        for (var i = 0; i < 600; i++)
        {
            run.Frames(1);
            if (allow.Value) fought++;
            if (bar.AbilityButtons[AbilityConstants.DeathRain].IsInteractable != allow.Value) mismatches++;
        }
        Assert.True(fought > 0, "no arena was fought");
        Assert.Equal(0, mismatches);

        var summons = boot.Resolve<ISelectedSummonsServiceWritable>();
        summons.Select("character_3");
        run.Frames(5);
        Assert.Equal([AbilityConstants.DeathRain, AbilityConstants.RateOfFire], bar.AbilityButtons.Keys);
        Assert.Same(bar.AbilityButtons[AbilityConstants.RateOfFire].Transform, bar.Transform.GetChild(1));

        var toggle = run.Game.Host.Scenes.GetSceneByName(LoadingApplicationState.CoreSceneName)!.AllObjects()
            .Select(o => o.Get<AutoSkillingAbilityButton>()).First(t => t is not null)!;
        toggle.button.OnPointerClick(new Engine.Ui.PointerEventData());
        Assert.True(toggle.IsOn.CurrentValue);
        run.Frames(60 * 60);

        Assert.True(casts.Count(c => c == AbilityConstants.DeathRain) >= 2, string.Join(", ", casts));
        Assert.True(casts.Count(c => c == AbilityConstants.RateOfFire) >= 2, string.Join(", ", casts));
        summons.UnSelect("character_3");
        run.Frames(5);
        Assert.Equal([AbilityConstants.DeathRain], bar.AbilityButtons.Keys);
        Assert.DoesNotContain(log.Entries, e => e.Level is LogLevel.Exception);
    }
}
