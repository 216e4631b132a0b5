/*
 * Checks what the interface driver reports about a touch against what the button under it
 * receives. The driver answers at once with a result, the object hit and the position, while the
 * button's events appear in the bench's list as frames run. The tests cover a plain hit, a hit on
 * a child, a locked event system, a refusing button and targets that can't be reached. Touch locks
 * outlive a single game, so Dispose clears them around the bench.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui;
using Game.App.TouchLock;

namespace Game.Tests.Ui.Toolkit;

[Collection(SerialCollection.Name)]
public sealed class InterfaceDriverTests : IDisposable
{
    private readonly ButtonBench _bench = new();

    public void Dispose()
    {
        // Releases whatever a failed test left locked, so that the next test does not start with
        // input off.
        TouchLocker.UnlockAll();
        _bench.Dispose();
        InputEventSystemLocker.ResetForTests();
    }

    [Fact]
    public void A_click_through_the_driver_travels_the_event_system_as_a_players_does()
    {
        var a = _bench.Add("A", new Vector2(0f, 100f));

        var touch = _bench.Driver.Click(a.SceneObject);
        // The touch is queued, not played: no event is raised before the first frame.
        Assert.Empty(_bench.Events);
        _bench.Frames(InterfaceDriver.ClickFrames());

        Assert.Equal(InterfaceTouchResult.Pressed, touch.Result);
        Assert.Equal(a.SceneObject, touch.Hit);
        Assert.Equal(_bench.CentreOf(a), touch.Position);
        Assert.Equal(["down A", "up A", "every A", "click A"], _bench.Events);
    }

    [Fact]
    public void A_click_on_a_child_of_the_target_counts_as_landing_on_it()
    {
        var a = _bench.Add("A", Vector2.Zero);
        var label = new SceneObject("Label", new RectTransform());
        ((RectTransform)label.Transform).SetParent(a.Transform, false);
        var labelRect = (RectTransform)label.Transform;
        // Stretched over the whole button, the label lies on top at its centre and takes the hit.
        // The driver still reports Pressed, because the object hit belongs to the target.
        labelRect.AnchorMin = Vector2.Zero;
        labelRect.AnchorMax = Vector2.One;
        labelRect.SizeDelta = Vector2.Zero;
        label.AddComponent<Image>();

        var touch = _bench.Driver.Click(a.SceneObject);
        _bench.Frames(InterfaceDriver.ClickFrames());

        Assert.Equal((InterfaceTouchResult.Pressed, label), (touch.Result, touch.Hit));
        Assert.Contains("click A", _bench.Events);
    }

    [Fact]
    public void Under_a_touch_lock_the_finger_lands_unheard_and_the_button_gets_nothing()
    {
        var a = _bench.Add("A", Vector2.Zero);
        // Holds back waking until the locker has been told which event system object it works on.
        // It is awake by the time the lock is taken below.
        using (GameHost.Current!.Scenes.SuspendWaking())
        {
            new SceneObject("Locker").AddComponent<InputEventSystemLocker>().eventSystemSceneObject = _bench.EventSystemObject;
        }
        var lockHandle = TouchLocker.Lock("test");

        var touch = _bench.Driver.Click(a.SceneObject);
        _bench.Frames(InterfaceDriver.ClickFrames());

        Assert.Equal(InterfaceTouchResult.InputOff, touch.Result);
        Assert.Empty(_bench.Events);
        lockHandle.Dispose();
        // The bench's Click asserts a Pressed result, so this also proves that disposing the
        // handle brought input back.
        _bench.Click(a);
        Assert.Contains("click A", _bench.Events);
    }

    [Fact]
    public void A_button_that_is_not_interactable_refuses_the_drivers_click()
    {
        var a = _bench.Add("A", Vector2.Zero, configure: b => b.interactable = false);

        var touch = _bench.Driver.Click(a.SceneObject);
        _bench.Frames(InterfaceDriver.ClickFrames());

        // Pressed means the finger reached the button. Whether the button accepts the tap is its
        // own decision and shows up in the events.
        Assert.Equal(InterfaceTouchResult.Pressed, touch.Result);
        Assert.Equal(["refused A False"], _bench.Events);
    }

    /// <summary>
    /// The ways in which the test below keeps a finger from its target.
    /// </summary>
    public enum Obstacle
    {
        Cover,
        Inactive,
        OffScreen,
    }

    [Theory]
    [InlineData(Obstacle.Cover, InterfaceTouchResult.Covered)]
    [InlineData(Obstacle.Inactive, InterfaceTouchResult.Hidden)]
    [InlineData(Obstacle.OffScreen, InterfaceTouchResult.OffScreen)]
    public void The_driver_queues_no_touch_for_a_target_a_finger_could_not_reach(Obstacle obstacle, InterfaceTouchResult expected)
    {
        // The off-screen case is made here by position, which is why the switch below has no
        // branch for it.
        var a = _bench.Add("A", obstacle == Obstacle.OffScreen ? new Vector2(0f, 2000f) : Vector2.Zero);
        switch (obstacle)
        {
            case Obstacle.Cover:
                // Added later at the same place, so it lies above A and is what a finger there
                // would touch.
                _bench.Add("Cover", Vector2.Zero);
                break;
            case Obstacle.Inactive:
                a.SceneObject.SetActive(false);
                break;
        }

        var touch = _bench.Driver.Click(a.SceneObject);
        _bench.Frames(InterfaceDriver.ClickFrames());

        Assert.Equal(expected, touch.Result);
        Assert.False(touch.Landed);
        // The space before the name makes one check cover "down A", "up A", "every A" and "click
        // A". The next line shows that the covering button was not clicked in A's place.
        Assert.DoesNotContain(_bench.Events, e => e.EndsWith(" A", StringComparison.Ordinal));
        Assert.DoesNotContain("click Cover", _bench.Events);
    }
}
