/*
 * Checks the order of steps around the privacy consent and what the start-up then reports to
 * analytics. The popup's template is replaced by a fake that writes its calls to a shared journal,
 * so the test can see when it is shown and hidden and what the store held at that time. Templates
 * and store values are set after the boot call but before the first frame, so the flow meets them
 * when it starts to run. Reports are read back from the run's analytics file.
 */
using Engine.Scenes;
using Engine.Storage;
using Game.App.Scenes;
using Game.App.States;
using Newtonsoft.Json.Linq;
using R3;

namespace Game.Tests.Boot;

public sealed class PrivacyFlowTests
{
    [Fact]
    public void Without_consent_the_fight_waits_for_the_accept_press_and_the_consent_is_stored_before_the_popup_hides()
    {
        using var run = new BootRun(acceptPrivacy: false);
        var journal = new List<string>();
        FakePrivacyPopup? popup = null;
        // Registered under the guid of the popup reference, so the flow loads this object by its
        // usual route.
        run.Game.Host.Assets.RegisterTemplate(
            new Template("privacy", _ =>
            {
                var obj = new SceneObject("PrivacyPopup");
                popup = obj.AddComponent<FakePrivacyPopup>();
                popup.Journal = journal;
                popup.Store = run.Game.Host.Store;
                return obj;
            }),
            BootScene.PrivacyPopupReference.Guid);

        run.Frames(60);
        Assert.NotNull(popup);
        Assert.Null(run.Game.Host.Scenes.GetSceneByName(LoadingApplicationState.CoreSceneName));
        // The popup is first hidden at once and then shown with animation, and nothing more
        // happens until accept is pressed.
        Assert.Equal(["hide immediately", "show animated"], journal);

        popup!.Accept.OnNext(Unit.Default);
        run.Frames(60);

        // The fake reads the store inside Hide, so "consent 1" proves the value was written before
        // the hide was called; the other order would give "consent 0".
        Assert.Equal(["hide immediately", "show animated", "hide animated, consent 1"], journal);
        Assert.NotNull(run.Game.Host.Scenes.GetSceneByName(LoadingApplicationState.CoreSceneName));
        Assert.True(popup.IsDestroyed);
        // Two launches are expected: one from the start itself and one after the privacy flow has
        // passed.
        var launches = Lines(run).Count(l => (int)l["network"]! == 8 && (string)l["name"]! == "application_launch");
        Assert.Equal(2, launches);
    }

    [Fact]
    public void With_consent_stored_no_popup_is_loaded_and_the_launch_is_reported_a_second_time()
    {
        using var run = new BootRun();
        run.Game.Host.Store.SetInt("_Privacy_Accepted_", 1);
        // Set only if the template's factory runs, so it stays false when the popup is never even
        // loaded, not merely when it is not shown.
        var built = false;
        run.Game.Host.Assets.RegisterTemplate(new Template("privacy", _ =>
        {
            built = true;
            return new SceneObject("PrivacyPopup");
        }), BootScene.PrivacyPopupReference.Guid);

        run.Frames(60);

        Assert.False(built);
        Assert.NotNull(run.Game.Host.Scenes.GetSceneByName(LoadingApplicationState.CoreSceneName));
        Assert.Equal(2, Lines(run).Count(l => (int)l["network"]! == 32 && (string)l["name"]! == "af_app_opened"));
    }

    [Fact]
    public void Gold_changes_after_the_flow_reach_analytics_as_coins_but_the_amount_at_subscription_does_not()
    {
        using var run = new BootRun();
        run.Game.Host.Store.SetInt("_Privacy_Accepted_", 1);
        run.Frames(5);
        var context = run.ContextOf();
        var currency = context.Container.Resolve<Services.Currency.ICurrencyServiceWritable>();

        // Added after five frames, when the flow is through and gold is already being watched.
        currency.AddValue(Services.Currency.CurrencyType.Gold, 25);
        run.Frames(2);

        var coins = Lines(run).Where(l => (string)l["name"]! == "coins").ToList();
        Assert.NotEmpty(coins);
        // A report of the amount held at subscription would add a line with a value other than 25
        // and fail here.
        Assert.All(coins, l => Assert.Equal(25f, (float)l["value"]!));
    }

    /// <summary>
    /// The file holds one JSON object per line, so each line is parsed by itself.
    /// </summary>
    private static List<JObject> Lines(BootRun run) =>
        File.ReadAllLines(Path.Combine(run.Game.DataDirectory, "analytics.jsonl")).Select(JObject.Parse).ToList();

    /// <summary>
    /// Show and Hide return finished tasks, so the flow goes on without waiting for any animation,
    /// and the journal keeps only the order of calls.
    /// </summary>
    private sealed class FakePrivacyPopup : Component, IPrivacyPopup
    {
        public List<string> Journal { get; set; } = [];

        public KeyValueStore Store { get; set; } = null!;

        public Subject<Unit> Accept { get; } = new();

        public Observable<Unit> OnAcceptClicked => Accept;

        public Task Show(bool isImmediately)
        {
            Journal.Add(isImmediately ? "show immediately" : "show animated");
            return Task.CompletedTask;
        }

        public Task Hide(bool isImmediately)
        {
            Journal.Add(isImmediately ? "hide immediately" : $"hide animated, consent {Store.GetInt("_Privacy_Accepted_")}");
            return Task.CompletedTask;
        }
    }
}
