/*
 * Breaks the first fight, ability and hero tutorials in the middle of their work, by a missing
 * asset, a wrong interface or destruction, and checks that nothing they changed is left behind.
 * Each case name selects first how the tutorial is started and then, if it does not fail by
 * itself, the moment at which it is destroyed. All cases then share one ending: wait for the
 * finish, run two frames, and check locks, time scale, events, overlays, the lifted element and
 * the log.
 */
using Engine.Diagnostics;
using Engine.Scenes;
using Game.App.Project;
using Game.Meta.Abilities;
using Game.Tutorials.Ability;
using Game.Tutorials.FirstFight;
using Game.Tutorials.Framework;
using Game.Tutorials.Hero;
using Game.Tutorials.Helpers;
using Services.Currency;

namespace Game.Tests.Tutorials;

/// <summary>However a tutorial ends early, the player gets input back, the world its full speed and the lifted element its place.</summary>
public sealed class TutorialFailureTests
{
    /// <summary>
    /// The second value is a piece of the expected error message, and null means that no error may
    /// be logged. The names are matched as text in both switches, so a renamed row must be renamed
    /// there too.
    /// </summary>
    public static TheoryData<string, string?> Cases => new()
    {
        { "first fight without its overlay template", "could not be loaded" },
        { "first fight without the stats panel", "No interface object is registered as 'stats-content-identifier'" },
        { "first fight over a stats panel of two rows", "has 2 rows" },
        { "first fight destroyed while it waits for gold", null },
        { "first fight destroyed in a slowed upgrade step", null },
        { "ability without its overlay template", "could not be loaded" },
        { "ability destroyed in its slowed highlight", null },
        { "hero without its overlay template", "could not be loaded" },
        { "hero destroyed while its overlay loads", null },
        { "hero destroyed in its slowed open step", null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_tutorial_that_fails_or_is_destroyed_leaves_no_touch_lock_no_lift_and_the_world_at_full_speed(string failure, string? error)
    {
        // Every tutorial stored as passed, so none starts by itself beside the one under test.
        using var run = new TutorialRun([.. TutorialConstants.All]);
        // The last arm takes both hero cases that are destroyed, since they start alike. The
        // lifted element is null when the stats panel is absent, because there is then no row to
        // watch.
        var (handler, lifted) = failure switch
        {
            "first fight without its overlay template" => FirstFight(run, "no-such-overlay", rows: 3),
            "first fight without the stats panel" => FirstFight(run, Level1TutorialTemplates.OverlayKey, rows: null),
            "first fight over a stats panel of two rows" => FirstFight(run, Level1TutorialTemplates.OverlayKey, rows: 2),
            "first fight destroyed while it waits for gold" => FirstFight(run, Level1TutorialTemplates.OverlayKey, rows: 3),
            "first fight destroyed in a slowed upgrade step" => FirstFight(run, Level1TutorialTemplates.OverlayKey, rows: 3),
            "ability without its overlay template" => Ability(run, "no-such-overlay"),
            "ability destroyed in its slowed highlight" => Ability(run, AbilityTutorialTemplates.OverlayKey),
            "hero without its overlay template" => Hero(run, "no-such-overlay"),
            _ => Hero(run, HeroTutorialTemplates.OverlayKey),
        };

        // Cases not named here fail by themselves and go straight to the wait for the stop.
        switch (failure)
        {
            case "first fight destroyed while it waits for gold":
                // A balance far below zero keeps the upgrade out of reach, so the tutorial stays
                // in its wait for gold.
                run.Boot.Resolve<ICurrencyServiceWritable>().SetValue(CurrencyType.Gold, -1000f);
                // Three signs together mark the wait: the credits are hidden, one touch lock is
                // held and the gold counter is no longer lifted. Until the overlay has loaded, its
                // handler is null and the first comparison is false.
                run.RunUntil(() => ((Level1TutorialHandler)handler).UiHandler?.creditsLayout.Alpha == 0f && run.Locks == 1 && !IsLifted(KeyedObjectRegistry.Get(Level1TutorialHandler.GoldCounterKey)!), 1200, "the gold wait");
                // Thirty more frames with the lock still held show a lasting wait and not a moment
                // in passing.
                run.Frames(30);
                Assert.Equal(1, run.Locks);
                SceneObject.Destroy(handler.SceneObject);
                break;
            case "first fight destroyed in a slowed upgrade step":
                // Enough gold skips the wait and takes the tutorial on to the upgrade step.
                run.Boot.Resolve<ICurrencyServiceWritable>().SetValue(CurrencyType.Gold, 500f);
                run.RunUntil(() => IsLifted(lifted!), 1200, "the attack damage row lifted");
                // Proves that the world is slowed at this moment; otherwise the later check for
                // full speed would pass without testing anything.
                Assert.Equal(GuardedTutorialSlow, run.TimeScale);
                SceneObject.Destroy(handler.SceneObject);
                break;
            case "hero destroyed while its overlay loads":
                run.Frames(30);
                // One lock is still held after 30 frames, so the destruction falls while the
                // tutorial is blocking input.
                Assert.Equal(1, run.Locks);
                SceneObject.Destroy(handler.SceneObject);
                break;
            case "hero destroyed in its slowed open step":
                // The hero tutorial puts its button in the popup layer at 10000, so this waits for
                // raised and not for lifted.
                run.RunUntil(() => IsRaised(lifted!), 600, "the summons button raised");
                Assert.Equal(GuardedTutorialSlow, run.TimeScale);
                SceneObject.Destroy(handler.SceneObject);
                break;
            case "ability destroyed in its slowed highlight":
                run.RunUntil(() => IsLifted(lifted!), 3000, "the ability lifted");
                Assert.Equal(GuardedTutorialSlow, run.TimeScale);
                SceneObject.Destroy(handler.SceneObject);
                break;
        }
        // Failed and destroyed tutorials alike must report that they have finished, or whoever
        // waits for them would wait on.
        run.RunUntil(() => run.Finished, 1200, "the stop");
        run.Frames(2);

        Assert.Equal(0, run.Locks);
        Assert.Equal(1f, run.TimeScale);
        // A tutorial that ended early must not be counted as completed in the analytics.
        Assert.DoesNotContain(run.Steps(), step => step.EndsWith(":complete", StringComparison.Ordinal));
        Assert.Null(AbilityTutorialTests.Find<Level1UITutorial>(run));
        Assert.Null(AbilityTutorialTests.Find<AbilityUITutorial>(run));
        Assert.Null(AbilityTutorialTests.Find<HeroUITutorial>(run));
        // Tests both placements, because the tutorials lift their elements to different layers.
        if (lifted is not null) Assert.False(IsLifted(lifted) || IsRaised(lifted), "the element is still lifted");
        // The level pattern covers exceptions and errors together, and the message filter then
        // applies to both, dropping entries about the privacy popup.
        var errors = run.Log.Where(e => e.Level is LogLevel.Exception or LogLevel.Error && !e.Message.Contains("privacy-popup", StringComparison.Ordinal)).ToList();
        if (error is null) Assert.Empty(errors);
        else Assert.Contains(errors, e => e.Message.Contains(error, StringComparison.Ordinal));
    }

    /// <summary>
    /// Read from the handler itself, so the test follows when the slow speed is changed.
    /// </summary>
    private const float GuardedTutorialSlow = Game.Tutorials.Flows.GuardedTutorialHandler.SlowTimeScale;

    /// <summary>
    /// Starts the first fight with a stats list of the given number of rows, or with none when it
    /// is null. The first row is returned as the element to watch, since it is the one the upgrade
    /// step lifts.
    /// </summary>
    private static (Component Handler, SceneObject? Lifted) FirstFight(TutorialRun run, string overlay, int? rows)
    {
        if (rows is null)
        {
            // The meta screen's own stats list goes, so no object carries the key.
            Component.Destroy(KeyedObjectRegistry.Get(Level1TutorialHandler.StatsContentKey)!.Get<KeyedObjectRegistry>()!);
            // Lets the destruction take effect before the tutorial looks the key up.
            run.Frames(1);
        }
        var content = rows is { } count ? TutorialRun.List(Level1TutorialHandler.StatsContentKey, count) : null;
        var handler = run.Start<Level1TutorialHandler>(Level1TutorialTemplates.Handler(overlay), run.Boot);
        return (handler, content?.Transform.GetChild(0).SceneObject);
    }

    /// <summary>
    /// Starts from the menus' container, unlike the first fight, which uses the boot one. The
    /// ability to watch is the first child of the bar.
    /// </summary>
    private static (Component Handler, SceneObject? Lifted) Ability(TutorialRun run, string overlay)
    {
        var bar = KeyedObjectRegistry.Get(AbilitiesContainer.RegistryKey)!;
        var handler = run.Start<AbilityTutorialHandler>(AbilityTutorialTemplates.Handler(overlay), run.Meta);
        return (handler, bar.Transform.GetChild(0).SceneObject);
    }

    /// <summary>
    /// Here the bar object itself is raised, not one of its children, so it is returned as it is.
    /// </summary>
    private static (Component Handler, SceneObject? Lifted) Hero(TutorialRun run, string overlay)
    {
        var bar = KeyedObjectRegistry.Get(HeroTutorialHandler.SummonBarKey)!;
        var handler = run.Start<HeroTutorialHandler>(HeroTutorialTemplates.Handler(overlay), run.Meta);
        return (handler, bar);
    }

    private static bool IsLifted(SceneObject obj) => TutorialRun.IsLifted(obj, SortingLayerNames.Tutorial, 1000);

    private static bool IsRaised(SceneObject obj) => TutorialRun.IsLifted(obj, SortingLayerNames.Popup, 10000);
}
