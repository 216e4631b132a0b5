/*
 * Boots the game in a window as a returning player and takes four screenshots of the ability bar
 * in use. Summons are selected first so that the bar fills, two abilities are clicked, and the
 * shots follow at set frame counts because cast and cooldown advance with the frames. The images
 * are checked for existence, not content, so their look is for a person to judge.
 */
using Engine.Diagnostics;
using Game.App.States;
using Game.Meta.Abilities;
using Game.Tests.Support;
using Game.Tutorials.Helpers;
using MetaPart.Characters;
using TestSupport;

namespace Game.Tests.Abilities;

[Collection(SerialCollection.Name)]
public sealed class AbilityBarWindowTests
{
    [WindowFact]
    public void The_bar_shows_a_cast_filling_a_cooldown_draining_and_the_toggle_on_and_off()
    {
        // A returning player: the bar is open and no tutorial covers it.
        using var game = new BootedWindow.Session("ability bar");
        var (host, frames) = (game.Host, game.Frames);
        game.RunUntilLoaded();
        var boot = BootedWindow.ContextOf(host, "Boot");
        var summons = boot.Resolve<ISelectedSummonsServiceWritable>();
        foreach (var companion in new[] { "character_2", "character_3", "character_4" }) summons.Select(companion);
        var allow = boot.Resolve<IAbilityAllowToUseService>().IsAllowedToUseAbilities;
        var bar = KeyedObjectRegistry.Get<AbilitiesContainer>(AbilitiesContainer.RegistryKey)!;
        // Four buttons are expected once three summons have joined the main hero; clicking earlier
        // could find a key missing from the bar.
        frames.RunUntil(() => allow.Value && bar.AbilityButtons.Count == 4, 1200);

        bar.AbilityButtons[AbilityConstants.DeathRain].EmulateClick();
        bar.AbilityButtons[AbilityConstants.RateOfFire].EmulateClick();
        frames.Frames(45);
        var cast = frames.Shoot("ability-bar-1-cast");
        frames.Frames(150);
        var cooldown = frames.Shoot("ability-bar-2-cooldown");
        var toggle = host.Scenes.GetSceneByName(LoadingApplicationState.CoreSceneName)!.AllObjects()
            .Select(o => o.Get<AutoSkillingAbilityButton>()).First(t => t is not null)!;
        toggle.button.OnPointerClick(new Engine.Ui.PointerEventData());
        frames.Frames(20);
        var on = frames.Shoot("ability-bar-3-auto-on");
        toggle.button.OnPointerClick(new Engine.Ui.PointerEventData());
        var off = frames.Shoot("ability-bar-4-auto-off");

        Assert.All(new[] { cast, cooldown, on, off }, shot => Assert.True(File.Exists(shot)));
        // Some 215 frames after the click the button must still be locked, which shows that the
        // click really cast.
        Assert.False(bar.AbilityButtons[AbilityConstants.DeathRain].IsInteractable);
        Assert.DoesNotContain(game.Log.Entries, e => e.Level is LogLevel.Exception);
    }
}
