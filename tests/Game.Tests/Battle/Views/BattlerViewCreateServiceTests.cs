/*
 * Covers how BattlerViewCreateService loads a view for a battler entity, ties the two together and
 * takes the link apart again. Link starts the service on the main thread and returns its task; the
 * next Frames call lets the load finish, and only then do tests look at the outcome, the entity's
 * components and the views recorded in Built. A battler or view that cannot be linked yields
 * false, while a failure during linking faults the task. A successful link leaves an unlink
 * handler on the entity, which destroys the view.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Ecs;
using Game.Ecs.Model;
using Korvane.Battlers;
using Korvane.Battlers.MotionHandlers;
using Korvane.ECS.Extensions;

namespace Game.Tests.Battle.Views;

public sealed class BattlerViewCreateServiceTests : IDisposable
{
    /// <summary>
    /// Where a linked view waits until a tick gives it the battler's position.
    /// </summary>
    private static readonly Vector3 Hidden = new(-999f, -999f, -999f);

    private readonly BattleWorld _battle = new();
    /// <summary>
    /// Built on the battle's own assets, so the views the service loads from there are the ones
    /// Built records.
    /// </summary>
    private readonly TestViews _views;

    public BattlerViewCreateServiceTests() => _views = new TestViews(_battle.Assets);

    public void Dispose() => _battle.Dispose();

    private BattlerEntity SpawnWithView(string viewKey, Vector3 position = default)
    {
        var battler = _battle.Spawn(1, 100, position);
        // The view id is the key the service loads by; a battler spawned without it has nothing to
        // load.
        battler.AddViewId(viewKey);
        return battler;
    }

    private Task<bool> Link(BattlerEntity battler, CancellationToken token = default) =>
        _battle.OnMainThread(() => _battle.Views.LinkViewWithBattler(battler.ID(), token));

    /// <summary>The result of a link that has finished without a fault.</summary>
    private static bool Outcome(Task<bool> linking)
    {
        // Checked before Result is read, because Result would block on an unfinished task and
        // throw an AggregateException on a faulted one.
        Assert.True(linking.IsCompletedSuccessfully);
        return linking.Result;
    }

    /// <summary>
    /// Looks for the components a link adds. Finding none of them means the link added nothing or
    /// took everything back.
    /// </summary>
    private static void AssertNothingLinked(BattlerEntity battler)
    {
        Assert.False(battler.hasBattlerController);
        Assert.False(battler.hasPositionProvider);
        Assert.False(battler.hasMoveProvider);
        Assert.False(battler.hasUnlinkViewHandler);
    }

    [Fact]
    public void A_new_view_waits_out_of_sight_then_stands_on_its_battler_after_the_next_tick_and_follows_its_state()
    {
        var battler = SpawnWithView(TestViews.Whole, new Vector3(3f, 0f, 4f));
        var linking = Link(battler);

        // The first frame completes the link with the view still at Hidden, and the second moves
        // it to (3, 0, 4). A caller must not expect the view in place when the task ends.
        _battle.Frames(1);
        Assert.True(Outcome(linking));
        var view = Assert.Single(_views.Built);
        Assert.Same(view.Get<BattlerController>(), battler.battlerController.Value);
        Assert.Same(view.Get<ConstantVelocityMotionHandler>(), battler.moveProvider.Value);
        Assert.Equal(Hidden, view.Transform.Position);

        _battle.Frames(1);
        Assert.Equal(new Vector3(3f, 0f, 4f), view.Transform.Position);

        // The animator shows the 3 without another frame, so the signal passes straight through
        // the link.
        battler.battlerStateController.Value.AffectState(3);
        Assert.Equal(3, view.Get<Animator>()!.GetInt("StateID"));
    }

    [Fact]
    public void The_view_of_a_battler_flagged_for_destruction_is_gone_by_the_end_of_the_next_tick()
    {
        var battler = SpawnWithView(TestViews.Whole);
        Link(battler);
        _battle.Frames(2);
        var view = Assert.Single(_views.Built);
        // The counter, the animator and the state are fetched while the view and the entity still
        // have them.
        var destroyed = view.Get<DestroyCounter>()!;
        var animator = view.Get<Animator>()!;
        var state = battler.battlerStateController.Value;

        battler.isDestroy = true;
        _battle.Frames(1);

        Assert.True(view.IsDestroyed);
        Assert.Equal(1, destroyed.Destroyed);
        // The state object still works on its own; that its signal stops short of the animator
        // shows the link was cut along with the view.
        state.AffectState(3);
        Assert.NotEqual(3, animator.GetInt("StateID"));
    }

    [Fact]
    public void A_battler_without_a_view_id_yields_false_and_loads_nothing()
    {
        var battler = _battle.Spawn(1, 100);

        var linking = Link(battler);
        _battle.Frames(1);

        Assert.False(Outcome(linking));
        // The missing id is noticed before anything loads, whereas the other false outcomes here
        // build a view and destroy it.
        Assert.Empty(_views.Built);
        AssertNothingLinked(battler);
    }

    [Fact]
    public void A_battler_destroyed_while_its_view_loads_yields_false_and_the_view_is_destroyed_at_once()
    {
        var battler = SpawnWithView(TestViews.Whole);
        var linking = Link(battler);
        // Set after the link began, so the battler was valid at the start. The load still
        // completes, and its view is destroyed within the same frame because no battler is left to
        // own it.
        battler.isDestroy = true;

        _battle.Frames(1);

        Assert.False(Outcome(linking));
        Assert.True(Assert.Single(_views.Built).IsDestroyed);
    }

    /// <summary>
    /// These two parts are required, unlike the animator controller and the motion handler, whose
    /// absence still allows a link.
    /// </summary>
    [Theory]
    [InlineData(TestViews.WithoutRefsProvider)]
    [InlineData(TestViews.WithoutBattlerController)]
    public void A_view_without_refs_provider_or_battler_controller_is_destroyed_and_yields_false(string viewKey)
    {
        var battler = SpawnWithView(viewKey);

        var linking = Link(battler);
        _battle.Frames(1);

        Assert.False(Outcome(linking));
        Assert.True(Assert.Single(_views.Built).IsDestroyed);
        AssertNothingLinked(battler);
    }

    [Fact]
    public void A_cancelled_link_yields_false_and_destroys_the_view()
    {
        var battler = SpawnWithView(TestViews.Whole);
        using var cancel = new CancellationTokenSource();
        var linking = Link(battler, cancel.Token);
        // Cancelled before the frame that finishes the load. The view is still built and then
        // destroyed, and the task ends with false rather than as cancelled, so a caller has to
        // check the result instead of catching an exception.
        cancel.Cancel();

        _battle.Frames(1);

        Assert.False(Outcome(linking));
        Assert.True(Assert.Single(_views.Built).IsDestroyed);
        AssertNothingLinked(battler);
    }

    [Fact]
    public void A_view_without_animator_controller_links_without_the_animator_link()
    {
        var battler = SpawnWithView(TestViews.WithoutAnimatorController);

        var linking = Link(battler);
        _battle.Frames(1);

        Assert.True(Outcome(linking));
        Assert.True(battler.hasBattlerController);
        Assert.True(battler.hasPositionProvider);
        Assert.True(battler.hasMoveProvider);
        // The handler is needed even without an animator link, because the view still has to be
        // destroyed later.
        Assert.True(battler.hasUnlinkViewHandler);
    }

    [Fact]
    public void A_view_without_motion_handler_links_without_a_move_provider()
    {
        var battler = SpawnWithView(TestViews.WithoutMotionHandler);

        var linking = Link(battler);
        _battle.Frames(1);

        Assert.True(Outcome(linking));
        // A linked view does not guarantee a move provider, so code that moves a battler has to
        // ask for it first.
        Assert.False(battler.hasMoveProvider);
        Assert.True(battler.hasBattlerController);
        Assert.True(battler.hasUnlinkViewHandler);
    }

    [Fact]
    public void A_link_that_fails_halfway_takes_back_what_it_added_and_destroys_the_view()
    {
        var battler = SpawnWithView(TestViews.Whole);
        // Without this component on the agent the link fails after it has begun, which forces it
        // to take back what it added.
        battler.linkedAgent.Value.RemoveAgentStateController();

        var linking = Link(battler);
        _battle.Frames(1);

        // The task wraps its fault in an AggregateException, so the service's own exception is the
        // inner one. Its message must name the view key and the battler's id to make the failure
        // traceable.
        var fault = Assert.IsType<InvalidOperationException>(linking.Exception?.InnerException);
        Assert.Contains(TestViews.Whole, fault.Message);
        Assert.Contains($"battler {battler.ID()}", fault.Message);
        AssertNothingLinked(battler);
        Assert.True(Assert.Single(_views.Built).IsDestroyed);
    }

    [Fact]
    public void A_second_view_for_a_linked_battler_fails_and_leaves_the_first_link_whole()
    {
        var battler = SpawnWithView(TestViews.Whole);
        Link(battler);
        _battle.Frames(1);
        var first = battler.battlerController.Value;
        var firstUnlink = battler.unlinkViewHandler.Value;

        var second = Link(battler);
        _battle.Frames(1);

        // Three levels deep: the task's AggregateException, the service's own exception, then the
        // entity's refusal to take a component it already has.
        Assert.IsType<EntityAlreadyHasComponentException>(second.Exception?.InnerException?.InnerException);
        // The failed attempt may take back only what it added itself. Removing components by type
        // alone would tear down the first link as well.
        Assert.Same(first, battler.battlerController.Value);
        Assert.Same(firstUnlink, battler.unlinkViewHandler.Value);
        Assert.True(battler.hasPositionProvider);
        Assert.False(_views.Built[0].IsDestroyed);
        Assert.True(_views.Built[1].IsDestroyed);
    }

    [Fact]
    public void Disposing_the_unlink_handler_twice_destroys_the_view_once()
    {
        var battler = SpawnWithView(TestViews.Whole);
        Link(battler);
        _battle.Frames(1);
        var unlink = battler.unlinkViewHandler.Value;
        var view = Assert.Single(_views.Built);
        var destroyed = view.Get<DestroyCounter>()!;

        // The second call must do nothing: the counter stays at 1 after the frame that completes
        // the destruction.
        unlink.Dispose();
        unlink.Dispose();
        _battle.Frames(1);

        Assert.True(view.IsDestroyed);
        Assert.Equal(1, destroyed.Destroyed);
    }

    [Fact]
    public void The_unlink_handler_runs_its_callback_only_once_even_when_it_throws()
    {
        var calls = 0;
        var handler = new BattlerViewCreateService.UnlinkViewHandler(() =>
        {
            calls++;
            throw new InvalidOperationException("view already gone");
        });

        // The first Dispose lets the exception out and still counts as done, so the second returns
        // without calling back or throwing. A handler that marked itself done only after a
        // successful callback would run it twice.
        Assert.Throws<InvalidOperationException>(handler.Dispose);
        handler.Dispose();

        Assert.Equal(1, calls);
    }
}
