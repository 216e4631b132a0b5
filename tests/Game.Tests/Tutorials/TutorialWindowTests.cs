/*
 * Plays the tutorials in a real window and takes a screenshot at each highlighted step. Each test
 * opens a TutorialWindow with the passes that lead to its tutorial, finds the live handler or
 * overlay in the loaded scenes, waits for the fades to complete, shoots, then taps the real
 * element to move on. Progress is judged by conditions polled each frame, with frame limits that
 * fail the test when a step never comes.
 */
using Engine.Ui;
using Game.Tutorials.Ability;
using Game.Tutorials.FirstFight;
using Game.Tutorials.Hero;
using Game.Tutorials.Framework;
using Game.Tutorials.Helpers;
using TestSupport;

namespace Game.Tests.Tutorials;

/// <summary>
/// TutorialWindow resets static state such as touch locks and cameras, so these tests share a
/// collection, whose tests xUnit does not run in parallel with one another.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class TutorialWindowTests
{
    [WindowFact]
    public void A_first_start_points_at_the_gold_counter_then_at_each_upgrade_row_with_the_hand_and_its_caption()
    {
        using var window = new TutorialWindow("first fight");
        Level1TutorialHandler? handler = null;
        // The handler is looked up again each frame because it does not exist until the game has
        // started the tutorial. Both the caption and the vignette must be fully opaque, or the
        // shot would catch them mid-fade.
        window.RunUntil(() => (handler = Find<Level1TutorialHandler>(window)) is { UiHandler.creditsLayout.Alpha: >= 1f } && handler.UiHandler.overlayVignetteView.visibleCanvas.Alpha >= 1f, 2400, "the coins step");
        window.Shoot("tutorial-1-first-fight-1-coins");
        var overlay = handler!.UiHandler!;
        var gold = window.ContextOf(Game.App.Scenes.BootScene.SceneName).Resolve<Services.Currency.ICurrencyServiceWritable>();
        // The order matters: entry i is the caption for row i of the stats content, which the loop
        // taps by child index.
        var steps = new[] { (overlay.attackImprovementsLayout2, "2-attack"), (overlay.attackSpeedImprovementsLayout2, "3-attack-speed"), (overlay.healthImprovementsLayout2, "4-health") };
        var content = KeyedObjectRegistry.Get(Level1TutorialHandler.StatsContentKey)!;
        for (var i = 0; i < steps.Length; i++)
        {
            var (caption, name) = steps[i];
            // The balance is set to 25 rather than added to, so each step starts with the same
            // gold whatever the earlier taps spent.
            gold.SetValue(Services.Currency.CurrencyType.Gold, 25f);
            window.RunUntil(() => caption.Alpha >= 1f && overlay.overlayVignetteView.visibleCanvas.Alpha >= 1f, 2400, name);
            window.Shoot("tutorial-1-first-fight-" + name);
            window.Tap(content.Transform.GetChild(i).SceneObject.GetInChildren<Vexa.Runtime.UI.Buttons.Button>()!.SceneObject);
            // The caption must have faded out before the next pass changes the gold and waits for
            // the following caption.
            window.RunUntil(() => caption.Alpha <= 0f, 600, name + " done");
        }
        // Passing it starts the next link of the chain.
        window.RunUntil(() => Find<AbilityTutorialHandler>(window) is not null, 600, "the ability tutorial's start");
        // Only entries at the Exception level fail the test; other logged errors are let through.
        Assert.DoesNotContain(window.Log, e => e.Level is Engine.Diagnostics.LogLevel.Exception);
    }

    [WindowFact]
    public void The_ability_tutorial_darkens_the_screen_but_the_first_ability_and_points_at_it_with_the_hand_and_its_caption()
    {
        using var window = new TutorialWindow("ability", TutorialConstants.FirstInGameTutorial);
        AbilityUITutorial? overlay = null;
        // The overlay is searched for directly, without its handler, and the wait is longer than
        // in the other tests: up to 6000 frames.
        window.RunUntil(() => (overlay = Find<AbilityUITutorial>(window)) is { showUseLayout1.Alpha: >= 1f } && overlay.overlayVignetteView.visibleCanvas.Alpha >= 1f, 6000, "the ability highlight");
        window.Shoot("tutorial-2-ability");
    }

    [WindowFact]
    public void Each_step_of_the_hero_tutorial_darkens_the_screen_but_its_element_with_the_hand_and_its_caption()
    {
        // The three earlier tutorials count as passed, and the core progress value 9 is written to
        // the store before the game boots.
        using var window = new TutorialWindow("hero",
            [TutorialConstants.FirstInGameTutorial, TutorialConstants.AbilityTutorial, TutorialConstants.QuestTutorial],
            store => store.SetInt(GameParts.Core.Progress.CoreProgress.Key, 9));
        HeroTutorialHandler? handler = null;
        window.RunUntil(() => (handler = Find<HeroTutorialHandler>(window)) is { UiHandler: not null }, 1200, "the hero tutorial's overlay");
        var overlay = handler!.UiHandler!;
        var bar = KeyedObjectRegistry.Get(HeroTutorialHandler.SummonBarKey)!;
        Step(window, overlay, overlay.openContextCanvases, "tutorial-3-hero-1-open");
        window.Tap(bar);
        var view = KeyedObjectRegistry.Get<MetaPart.Characters.Selection.SimpleSelectedCharactersView>(HeroTutorialHandler.SummonContextKey)!;
        Step(window, overlay, overlay.selectHeroesCanvases, "tutorial-3-hero-2-select");
        // The first element that is not locked is tapped, so the test does not depend on which
        // hero that is.
        window.Tap(view.SpawnedElements.First(e => !e.Locked.Value).SceneObject);
        Step(window, overlay, overlay.heroInfoCanvases, "tutorial-3-hero-3-info");
        // No tap separates this step from the info step: the tutorial moves from one to the other
        // by itself.
        Step(window, overlay, overlay.equipHeroCanvases, "tutorial-3-hero-4-equip");
        window.Tap(Find<Game.Ui.Popups.SummonPopupController>(window)!.equipButton.SceneObject);
        Step(window, overlay, overlay.closeContextCanvases, "tutorial-3-hero-5-close");
        window.Tap(KeyedObjectRegistry.Get<MetaPart.Characters.Selection.SummonsWindowController>(HeroTutorialHandler.SummonContextKey)!.ExitRoot.SceneObject);
        // The end is recognised by the time scale being back at exactly 1.
        window.RunUntil(() => window.Host.Time.TimeScale == 1f, 600, "the end");
    }

    /// <summary>Waits for a step's graphics and its vignette, and shoots it.</summary>
    private static void Step(TutorialWindow window, HeroUITutorial overlay, List<CanvasGroup> step, string shot)
    {
        // All is true for an empty list, so a step without graphics would wait for the vignette
        // alone. The shot name doubles as the text of the timeout message.
        window.RunUntil(() => step.All(g => g.Alpha >= 1f) && overlay.overlayVignetteView.visibleCanvas.Alpha >= 1f, 2400, shot);
        window.Frames(2);
        window.Shoot(shot);
    }

    /// <summary>
    /// Returns the first match across all loaded scenes, or null when there is none yet, which lets
    /// callers poll it inside RunUntil.
    /// </summary>
    private static T? Find<T>(TutorialWindow window) where T : class =>
        window.Host.Scenes.LoadedScenes.SelectMany(s => s.AllObjects()).Select(o => o.Get<T>()).FirstOrDefault(c => c is not null);
}
