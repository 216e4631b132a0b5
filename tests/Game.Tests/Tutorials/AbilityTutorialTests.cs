/*
 * Plays one run through the ability tutorial and checks the feature gates, touch locks, time
 * scale, lifted ability and reported steps at each stage. The test first polls for the handler,
 * then traces the state until the overlay appears and again until the ability is lifted. It then
 * casts twice: the first cast comes too early and must change nothing, the second must finish the
 * tutorial. The stages build on each other, so their order matters.
 */
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Ui;
using Game.App.Project;
using Game.Meta.Abilities;
using Game.Tutorials.Ability;
using Game.Tutorials.Framework;
using Game.Tutorials.Helpers;
using Korvane.Shared.ECS.Shared.FeatureAvailableServices;

namespace Game.Tests.Tutorials;

public sealed class AbilityTutorialTests
{
    [Fact]
    public void After_the_first_fight_the_bar_opens_and_its_first_ability_is_lifted_in_a_slowed_world_until_its_next_cast()
    {
        using var run = new TutorialRun(0, TutorialConstants.FirstInGameTutorial, TutorialConstants.QuestTutorial, TutorialConstants.HeroApplyTutorial);
        AbilityTutorialHandler? handler = null;
        // Find gives null until a loaded scene holds the handler; assigning inside the condition
        // keeps the instance found for the later checks.
        run.RunUntil(() => (handler = Find<AbilityTutorialHandler>(run)) is not null, 600, "the ability tutorial's start");
        var gates = run.Boot.Resolve<IVisibleFeatureHandler>();
        var bar = KeyedObjectRegistry.Get<AbilitiesContainer>(AbilitiesContainer.RegistryKey)!;
        Assert.False(Open(gates, FeatureType.Abilities));
        var casts = new List<long>();
        run.RunUntil(() => bar.AbilityButtons.Count > 0, 600, "the bar's first button");
        // Counting uses separately from tutorial steps shows that the early click really cast the
        // ability and was ignored by the tutorial, not that it failed to cast.
        using var castTrace = R3.ObservableSubscribeExtensions.Subscribe(bar.AbilityButtons.Values.First().AbilityController!.OnUsed, _ => casts.Add(run.Run.Game.Host.Time.FrameCount));

        // The gates open once the overlay is in, and the wave indicator only with the pass.
        var opening = run.Trace(() => handler!.UiHandler is not null, () => (run.Locks, Open(gates, FeatureType.Abilities)), 600);
        // The last sample is left out because it is taken once the overlay is there; the earlier
        // ones must show one lock and closed abilities.
        Assert.All(opening.SkipLast(1), s => Assert.Equal((1, false), s));
        run.Frames(1);
        Assert.True(Open(gates, FeatureType.Abilities) && Open(gates, FeatureType.AutoAbilities));
        Assert.False(Open(gates, FeatureType.WaveIndicator));

        var element = bar.Transform.GetChild(0).SceneObject;
        var toggle = KeyedObjectRegistry.Get(AbilityBarBuilder.AutoAbilitiesRegistryKey)!;
        var driver = new InterfaceDriver(run.Run.Game.Host);
        var button = element.Get<BaseAbilityButton>()!;
        // While the ability gets ready the overlay is there but lets every touch through.
        var ready = run.Trace(() => IsLifted(element), () => (run.TimeScale, run.Locks, IsLifted(element) || driver.Check(toggle).Landed), 3000);
        Assert.True(IsLifted(element), "the first ability was not lifted");
        // Until the lift, time runs at full speed, no lock is held and the toggle takes touches.
        // The sampled expression skips the touch check once the ability is lifted, since the
        // toggle is covered from then on.
        Assert.All(ready.SkipLast(1), s => Assert.Equal((1f, 0, true), s));
        Assert.Equal(AbilityTutorialHandler.SlowTimeScale, run.TimeScale);

        // A cast while the highlight still fades in is not the one the tutorial waits for.
        Assert.True(handler!.UiHandler!.overlayVignetteView.visibleCanvas.Alpha < 1f);
        // The alpha below 1 confirms that the fade is still running; after it, this cast would
        // count as the awaited one and the checks below would fail.
        button.EmulateClick();
        run.Frames(60);
        Assert.Single(casts);
        Assert.True(IsLifted(element));
        Assert.Equal(["abilities:start"], run.Steps());
        Assert.True(handler.UiHandler.overlayVignetteView.BlocksRaycasts);
        // During the step only the lifted ability takes a touch.
        Assert.Equal(InterfaceTouchResult.Covered, driver.Check(toggle).Result);
        Assert.True(driver.Check(element).Landed);

        // The first cast has to recharge before the button can cast again, and that happens in the
        // slowed world, so the frame limit is far higher than for the other waits.
        run.RunUntil(() => button.IsInteractable, 15000, "the ability ready again");
        button.EmulateClick();
        run.RunUntil(() => run.Steps().Contains("abilities:complete"), 120, "the finish");
        Assert.Equal(2, casts.Count);

        Assert.Equal(["abilities:start", "abilities:ability", "abilities:complete"], run.Steps());
        Assert.False(IsLifted(element));
        Assert.Equal(1f, run.TimeScale);
        Assert.True(Open(gates, FeatureType.WaveIndicator));
        Assert.True(run.IsStoredPassed(TutorialConstants.AbilityTutorial));
        Assert.False(run.Finished);
        Assert.False(handler.UiHandler!.overlayVignetteView.BlocksRaycasts);
        Assert.DoesNotContain(run.Log, e => e.Level is LogLevel.Exception);
    }

    private static bool Open(IVisibleFeatureHandler gates, FeatureType feature) => gates.Handler(feature).OnAllowed.CurrentValue;

    private static bool IsLifted(SceneObject obj) => TutorialRun.IsLifted(obj, SortingLayerNames.Tutorial, 1000);

    /// <summary>
    /// Returns the first match across the loaded scenes, or null when there is none, so it can be
    /// polled while a scene is still loading.
    /// </summary>
    internal static T? Find<T>(TutorialRun run) where T : class =>
        run.Run.Game.Host.Scenes.LoadedScenes.SelectMany(s => s.AllObjects()).Select(o => o.Get<T>()).FirstOrDefault(c => c is not null);
}
