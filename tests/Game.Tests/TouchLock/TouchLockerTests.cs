/*
 * Checks that input is off just while a touch lock is held, judged by the lock count, the active
 * state of the event system object and the clicks that reach a button. The locks are static, so
 * the constructor and Dispose clear them around each test. AddLocker creates the component that
 * ties the locks to the bench's event system, and each test calls it at the moment its scenario
 * needs.
 */
using Engine.Hosting;
using Engine.Scenes;
using Game.App.TouchLock;
using R3;

namespace Game.Tests.TouchLock;

public sealed class TouchLockerTests : IDisposable
{
    private readonly UiBench _bench;

    public TouchLockerTests()
    {
        InputEventSystemLocker.ResetForTests();
        _bench = new UiBench();
    }

    public void Dispose()
    {
        // Some tests end with a lock still held, such as "popup", and it would otherwise count in
        // the next test.
        TouchLocker.UnlockAll();
        _bench.Dispose();
        InputEventSystemLocker.ResetForTests();
    }

    /// <summary>A locker wired the way a scene builds it: woken once its field is set.</summary>
    private SceneObject AddLocker()
    {
        // Without the suspension the component would wake inside AddComponent, before its event
        // system is assigned. It wakes as the scope ends, so callers get a locker that already
        // works.
        using (GameHost.Current!.Scenes.SuspendWaking())
        {
            var obj = new SceneObject("Locker");
            obj.AddComponent<InputEventSystemLocker>().eventSystemSceneObject = _bench.EventSystemObject;
            return obj;
        }
    }

    public enum OwnerKind
    {
        Plain,
        Engine,
        Mixed,
    }

    [Theory]
    [InlineData(OwnerKind.Plain)]
    [InlineData(OwnerKind.Engine)]
    [InlineData(OwnerKind.Mixed)]
    public void Two_locks_of_one_owner_keep_input_off_until_both_are_released(OwnerKind kind)
    {
        AddLocker();
        var owner = new SceneObject("Owner");
        // The static type of the argument picks the overload: Plain locks twice as object, Engine
        // twice as SceneObject, and Mixed first as SceneObject, then as object.
        var first = kind == OwnerKind.Plain ? TouchLocker.Lock((object)owner) : TouchLocker.Lock(owner);
        var second = kind == OwnerKind.Engine ? TouchLocker.Lock(owner) : TouchLocker.Lock((object)owner);

        Assert.NotSame(first, second);
        Assert.Equal(2, TouchLocker.LockersCount.CurrentValue);
        first.Dispose();
        Assert.Equal(1, TouchLocker.LockersCount.CurrentValue);
        Assert.True(TouchLocker.IsLocked.CurrentValue);
        Assert.False(_bench.EventSystemObject.ActiveSelf);
        second.Dispose();
        Assert.Equal(0, TouchLocker.LockersCount.CurrentValue);
        Assert.False(TouchLocker.IsLocked.CurrentValue);
        Assert.True(_bench.EventSystemObject.ActiveSelf);
    }

    [Fact]
    public void Disposing_a_handle_twice_releases_one_lock_only()
    {
        AddLocker();
        var first = TouchLocker.Lock("tutorial");
        TouchLocker.Lock("popup");

        first.Dispose();
        // The count goes from 2 to 1 at the first call; if this repeat released anything, it would
        // drop to 0 and turn input on under the "popup" lock.
        first.Dispose();

        Assert.Equal(1, TouchLocker.LockersCount.CurrentValue);
        Assert.False(_bench.EventSystemObject.ActiveSelf);
    }

    [Fact]
    public void Input_goes_off_at_the_first_lock_and_on_at_the_last_release_and_only_then()
    {
        AddLocker();
        var states = new List<bool>();
        using var watch = TouchLocker.IsLocked.Subscribe(states.Add);
        var button = _bench.Button("Button", _bench.Root);

        _bench.Tap(button.Rect);
        var a = TouchLocker.Lock("a");
        var b = TouchLocker.Lock(button);
        _bench.Tap(button.Rect);
        a.Dispose();
        _bench.Tap(button.Rect);
        b.Dispose();
        _bench.Tap(button.Rect);

        // Subscribing delivers the current value at once, hence the leading false. Lock b and the
        // release of a add no entry, because the state stays true between them. Of the four taps
        // only the first and last find input on, which makes two clicks.
        Assert.Equal([false, true, false], states);
        Assert.Equal(2, button.Clicks);
    }

    [Fact]
    public void Unlocking_an_owner_releases_its_handles_of_that_kind_only()
    {
        AddLocker();
        var owner = new SceneObject("Owner");
        var other = TouchLocker.Lock("other");
        TouchLocker.Lock((object)owner);
        TouchLocker.Lock(owner);
        TouchLocker.Lock(owner);

        // Four locks are held: "other", one taken as object and two as SceneObject. This call
        // drops the two, leaving 2; the object overload drops one more, leaving 1; an owner
        // without locks changes nothing.
        TouchLocker.UnlockAll(owner);
        Assert.Equal(2, TouchLocker.LockersCount.CurrentValue);
        TouchLocker.UnlockAll((object)owner);
        Assert.Equal(1, TouchLocker.LockersCount.CurrentValue);
        TouchLocker.UnlockAll("nobody");
        Assert.Equal(1, TouchLocker.LockersCount.CurrentValue);
        other.Dispose();
        Assert.True(_bench.EventSystemObject.ActiveSelf);
    }

    [Fact]
    public void A_second_locker_removes_itself_and_the_first_keeps_working()
    {
        var first = AddLocker();
        var second = AddLocker();
        _bench.Game.Frames(1);

        Assert.True(second.IsDestroyed);
        Assert.Equal(SceneManager.DontDestroyOnLoadSceneName, first.Scene.Name);
        using (TouchLocker.Lock("a"))
            Assert.False(_bench.EventSystemObject.ActiveSelf);
        Assert.True(_bench.EventSystemObject.ActiveSelf);
    }

    [Fact]
    public void Locks_taken_before_the_locker_wakes_switch_input_off_as_it_wakes()
    {
        using var early = TouchLocker.Lock("early");
        Assert.True(_bench.EventSystemObject.ActiveSelf);

        // No lock changes after this point, so the locker must act on the state it finds when it
        // wakes.
        AddLocker();

        Assert.False(_bench.EventSystemObject.ActiveSelf);
        early.Dispose();
        Assert.True(_bench.EventSystemObject.ActiveSelf);
    }
}
