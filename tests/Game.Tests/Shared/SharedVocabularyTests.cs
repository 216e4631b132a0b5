/*
 * Checks three small shared helpers: a feature flag that can be observed, a static bus for string
 * triggers, and a static stream for gizmo drawing. The bus and the stream outlive a single test,
 * so their tests take their handlers off or reset the stream at the end.
 */
using Engine.Scenes;
using Game.Tests.Support;
using Korvane.DataProviders;
using Korvane.Shared.ECS.Shared.Extensions;
using Korvane.Shared.ECS.Shared.FeatureAvailableServices;
using R3;

namespace Game.Tests.Shared;

public sealed class SharedVocabularyTests
{
    [Fact]
    public void A_feature_flag_notifies_only_on_real_changes_and_gives_late_subscribers_the_current_value()
    {
        var flag = new BaseFeatureAvailable();
        var seen = new List<bool>();
        // Skip drops the current value, which is delivered at once on subscribing, so the list
        // holds later changes only.
        using var subscription = flag.OnAllowed.Skip(1).Subscribe(seen.Add);

        // The flag starts out allowed, so this is no change. The repeated false below is none
        // either, which leaves a single notification.
        flag.MarkAllowed(true);
        flag.MarkAllowed(false);
        flag.MarkAllowed(false);

        Assert.Equal([false], seen);
        var late = new List<bool>();
        using var lateSubscription = flag.OnAllowed.Subscribe(late.Add);
        Assert.Equal([false], late);
    }

    [Fact]
    public void The_temp_bus_calls_its_handlers_in_order_and_does_nothing_without_any()
    {
        // Must not throw while the event has no handlers.
        TempBus.Trigger("nobody listens");
        var calls = new List<string>();
        void First(string key) => calls.Add("first:" + key);
        void Second(string key) => calls.Add("second:" + key);
        TempBus.OnTriggered += First;
        TempBus.OnTriggered += Second;
        try
        {
            TempBus.Trigger("rain");
        }
        finally
        {
            // The event is static, so handlers left on it would also be called by later triggers
            // from other tests.
            TempBus.OnTriggered -= First;
            TempBus.OnTriggered -= Second;
        }
        Assert.Equal(["first:rain", "second:rain"], calls);
    }

    [Fact]
    public void The_gizmo_stream_is_made_once_with_one_kept_object()
    {
        using var game = new HeadlessGame();
        // Drops a stream that an earlier test may have made, so that this one is created inside
        // this game.
        GizmosObservable.Reset();

        var first = GizmosObservable.OnGizmosDrawn;
        var second = GizmosObservable.OnGizmosDrawn;

        Assert.Same(first, second);
        var kept = game.Host.Scenes.GetSceneByName(SceneManager.DontDestroyOnLoadSceneName)!;
        // Two reads of the stream must leave one object in the scene that survives scene changes,
        // not one for each read.
        Assert.Single(kept.RootObjects, o => o.Name == "GizmosObservable");
        GizmosObservable.Reset();
    }
}
