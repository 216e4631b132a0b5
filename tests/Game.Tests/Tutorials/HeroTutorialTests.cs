/*
 * Follows the hero tutorial from its automatic start at wave nine to its recorded finish, once for
 * a player without a companion and once for one who owns `character_2`. The test seeds the store,
 * waits for the handler to appear, then taps each object the tutorial raises: summons button, hero
 * icon, equip button and exit. Between taps it checks touch locks, time scale, feature gates and
 * the inventory. `TapShown` holds each tap back until the dark layer is fully in, so raising must
 * be awaited first.
 */
using Engine.Diagnostics;
using Engine.Scenes;
using Game.App.Inventory;
using Game.App.Project;
using Game.Tutorials.Framework;
using Game.Tutorials.Hero;
using Game.Tutorials.Helpers;
using Game.Ui.Popups;
using GameParts.Core.Progress;
using Korvane.Shared.ECS.Shared.FeatureAvailableServices;
using MetaPart.Characters;
using MetaPart.Characters.Selection;
using MetaPart.Inventory;
using MetaPart.Windows;

namespace Game.Tests.Tutorials;

public sealed class HeroTutorialTests
{
    /// <summary>
    /// With the three earlier tutorials stored as passed, the hero tutorial is the one left to
    /// start.
    /// </summary>
    private static readonly string[] ChainPassed = [TutorialConstants.FirstInGameTutorial, TutorialConstants.AbilityTutorial, TutorialConstants.QuestTutorial];

    /// <summary>
    /// With null the tutorial grants `character_3` and points at it. With `character_2` owned there
    /// is no grant, and the owned companion is the one pointed at.
    /// </summary>
    [Theory]
    [InlineData(null, "character_3")]
    [InlineData("character_2", "character_2")]
    public void At_wave_nine_a_player_is_given_a_companion_if_they_own_none_and_is_led_through_the_summons_window_to_equip_one(string? owned, string pointed)
    {
        // The wave is written to the store before the game boots, so progress is loaded at 9 and
        // the tutorial starts without being called.
        using var run = new TutorialRun(0, ChainPassed, store => store.SetInt(CoreProgress.Key, 9));
        HeroTutorialHandler? handler = null;
        run.RunUntil(() => (handler = AbilityTutorialTests.Find<HeroTutorialHandler>(run)) is not null, 600, "the hero tutorial's start");
        var gates = run.Boot.Resolve<IVisibleFeatureHandler>();
        var inventory = run.Boot.Resolve<IInventory>();
        // Has to happen before the overlay finishes loading: the inventory check after that load
        // expects the choice to grant or not to be made already.
        if (owned is not null)
            inventory.Put(new ProjectInventoryItem<CharactersPutHandler.CharacterInventoryPayload>(CharactersPutHandler.Prefix + owned, 1, new(owned, 1)));
        Assert.False(Open(gates, FeatureType.Summons));
        Assert.False(Open(gates, FeatureType.Settings));

        var loading = run.Trace(() => handler!.UiHandler is not null, () => run.Locks, 600);
        Assert.All(loading, locks => Assert.Equal(1, locks));
        // The card's load keeps touches off for a frame or two more.
        run.Frames(10);
        Assert.Equal(0, run.Locks);
        Assert.Equal(HeroTutorialHandler.SlowTimeScale, run.TimeScale);
        // The summons gate opens as soon as the tutorial needs its button, while the settings gate
        // stays shut until the end.
        Assert.True(Open(gates, FeatureType.Summons));
        Assert.Equal(owned is null, inventory.GetReadable(CharactersPutHandler.Prefix + "character_3") is not null);

        var bar = KeyedObjectRegistry.Get(HeroTutorialHandler.SummonBarKey)!;
        run.RunUntil(() => IsRaised(bar), 600, "the summons button raised");
        TapShown(run, handler!, bar);
        run.RunUntil(() => !IsRaised(bar), 120, "the summons button put back");

        var window = KeyedObjectRegistry.Get(HeroTutorialHandler.SummonContextKey)!;
        // Takes the first unlocked icon, which in both cases should be the companion the tutorial
        // points at.
        var icon = window.Get<SimpleSelectedCharactersView>()!.SpawnedElements.First(e => !e.Locked.Value);
        Assert.Equal(pointed, icon.CharacterKey);
        run.RunUntil(() => IsRaised(icon.SceneObject), 600, "the hero's icon raised");
        TapShown(run, handler!, icon.SceneObject);

        // The description is read with touches off, for four real seconds between the vignette's fades.
        SummonPopupController? popup = null;
        // The pattern reads the popup's child only after the popup has been found, so the wait can
        // begin before it exists.
        run.RunUntil(() => (popup = AbilityTutorialTests.Find<SummonPopupController>(run)) is { } p && IsRaised(p.Transform.GetChild(1).SceneObject), 600, "the description raised");
        var reading = run.Trace(() => !IsRaised(popup!.Transform.GetChild(1).SceneObject), () => run.Locks, 600);
        Assert.All(reading, locks => Assert.Equal(1, locks));
        // 4 + 0.3 + 0.3 seconds at 60 frames a second is 276 frames, so 273 to 279 pass.
        Assert.InRange(reading.Count, (4f + 0.3f + 0.3f) * 60 - 3, (4f + 0.3f + 0.3f) * 60 + 3);

        run.RunUntil(() => IsRaised(popup!.equipButtonsRoot.SceneObject), 120, "the equip buttons raised");
        // The tutorial raises the root around the buttons, but the tap must go to the equip button
        // inside it.
        TapShown(run, handler!, popup!.equipButton.SceneObject);
        run.RunUntil(() => run.IsStoredPassed(TutorialConstants.HeroApplyTutorial), 600, "the pass stored");
        // Stored at the equip step; published, and the gates opened, only at the end.
        Assert.False(Open(gates, FeatureType.Settings));
        Assert.Contains(pointed, run.Boot.Resolve<ISelectedSummonsService>().SelectedCharacters);

        var exit = window.Get<SummonsWindowController>()!.ExitRoot.SceneObject;
        run.RunUntil(() => IsRaised(exit), 600, "the way out raised");
        TapShown(run, handler!, exit);
        run.RunUntil(() => run.Steps().Contains("heroes:complete"), 600, "the finish");

        Assert.Equal(["heroes:start", "heroes:summon_popup", "heroes:select_hero", "heroes:equip", "heroes:close_the_popup", "heroes:complete"], run.Steps());
        // Also holds when no window is open, since a null type differs from the summons one.
        Assert.NotEqual(ContextWindowContext.Summons, run.Meta.Resolve<IContextWindowsController>().ActualContext.CurrentValue?.Type);
        Assert.True(Open(gates, FeatureType.Settings) && Open(gates, FeatureType.Summons));
        Assert.Equal(1f, run.TimeScale);
        Assert.Equal(0, run.Locks);
        Assert.False(run.Finished);
        Assert.DoesNotContain(run.Log, e => e.Level is LogLevel.Exception);
    }

    /// <summary>A player taps what the step points at once its vignette is in (a tap during the fade-in is not yet heard).</summary>
    private static void TapShown(TutorialRun run, HeroTutorialHandler handler, SceneObject target)
    {
        // Being raised is not enough: the object may already be on top while the layer is still
        // fading in.
        run.RunUntil(() => handler.UiHandler!.overlayVignetteView.visibleCanvas.Alpha >= 1f, 120, "the step's vignette");
        run.Frames(1);
        run.Tap(target);
    }

    private static bool Open(IVisibleFeatureHandler gates, FeatureType feature) => gates.Handler(feature).OnAllowed.CurrentValue;

    /// <summary>
    /// Hero steps are lifted on the popup layer at order 10000, because the summon popup would
    /// otherwise cover them.
    /// </summary>
    private static bool IsRaised(SceneObject obj) => TutorialRun.IsLifted(obj, SortingLayerNames.Popup, 10000);
}
