/*
 * Tests the gates that show or hide parts of the interface by feature. The constructor runs the
 * installer, which publishes a registry in a static property; followers find their gate there when
 * they wake and react as MarkAllowed changes it. A follower either switches its own object on and
 * off or, with custom control and a handler, leaves the look to that handler. Gates that must be
 * closed from the start are closed before the follower wakes.
 */
using Engine.Hosting;
using Engine.Di;
using Engine.Scenes;
using Engine.Ui;
using Game.App.FeatureGates;
using Game.Tests.TouchLock;
using Korvane.Shared.ECS.Shared.FeatureAvailableServices;

namespace Game.Tests.FeatureGates;

public sealed class FeatureGateTests : IDisposable
{
    /// <summary>
    /// Created before the constructor body runs, so the installer's scene object is made while the
    /// bench is there.
    /// </summary>
    private readonly UiBench _bench = new();
    private readonly IVisibleFeatureHandler _registry;

    public FeatureGateTests()
    {
        var installer = new SceneObject("Installers").AddComponent<FeaturesAvailableInstaller>();
        var container = new DiContainer();
        installer.Install(container);
        _registry = container.Resolve<IVisibleFeatureHandler>();
    }

    public void Dispose()
    {
        // The property is static and outlives the test, so it is cleared to keep a later test from
        // reaching this registry.
        FeatureVisibilityHandler.FeatureHandler = null!;
        _bench.Dispose();
    }

    [Fact]
    public void The_installer_publishes_the_injected_registry_whose_gates_start_allowed_and_stay_the_same()
    {
        Assert.Same(_registry, FeatureVisibilityHandler.FeatureHandler);
        var quests = _registry.Handler(FeatureType.Quests);

        // A gate nobody has marked yet is open, so a feature is visible until something closes it.
        Assert.True(quests.OnAllowed.CurrentValue);
        // The same gate has to come back on each request; otherwise marking it would not reach
        // followers that asked earlier.
        Assert.Same(quests, _registry.Handler(FeatureType.Quests));
        Assert.NotSame(quests, _registry.Handler(FeatureType.Summons));
    }

    /// <summary>
    /// Custom control needs both the flag and a handler. The last two values each set only one of
    /// them, and both must then behave like Own.
    /// </summary>
    public enum Control
    {
        Own,
        CustomWithoutHandler,
        HandlerWithoutCustom,
    }

    [Theory]
    [InlineData(Control.Own, true)]
    [InlineData(Control.Own, false)]
    [InlineData(Control.CustomWithoutHandler, false)]
    [InlineData(Control.HandlerWithoutCustom, false)]
    public void A_follower_shows_itself_exactly_while_its_gate_is_open_and_keeps_listening_while_hidden(Control control, bool openAtWake)
    {
        var gate = _registry.Handler(FeatureType.Abilities);
        gate.MarkAllowed(openAtWake);
        SceneObject follower;
        OneOfObjectChangeVisibilityHandler? custom = null;
        // The follower reads its feature type, flag and handler on waking, so they are set while
        // waking is suspended.
        using (GameHost.Current!.Scenes.SuspendWaking())
        {
            follower = new SceneObject("AbilityBar");
            var following = follower.AddComponent<FeatureVisibilityHandler>();
            following.featureType = FeatureType.Abilities;
            following.customControl = control == Control.CustomWithoutHandler;
            if (control == Control.HandlerWithoutCustom)
            {
                custom = Roots(follower);
                following.handler = custom;
            }
        }

        // The state at waking must be applied at once, without waiting for a change of the gate.
        Assert.Equal(openAtWake, follower.ActiveSelf);
        gate.MarkAllowed(true);
        Assert.True(follower.ActiveSelf);
        gate.MarkAllowed(false);
        Assert.False(follower.ActiveSelf);
        // The object is inactive at this point, so the follower must keep its subscription while
        // disabled or it could never show itself again.
        gate.MarkAllowed(true);
        Assert.True(follower.ActiveSelf);
        // Both roots are still active only if the handler was never used, since using it switches
        // one of them off.
        if (custom is not null) Assert.True(custom.activeRoot.ActiveSelf && custom.lockRoot.ActiveSelf);
    }

    [Fact]
    public void A_custom_handler_shows_the_locked_look_and_back_while_the_object_stays_active()
    {
        var gate = _registry.Handler(FeatureType.Summons);
        gate.MarkAllowed(false);
        SceneObject follower;
        OneOfObjectChangeVisibilityHandler custom;
        using (GameHost.Current!.Scenes.SuspendWaking())
        {
            follower = new SceneObject("Summons");
            custom = Roots(follower);
            var following = follower.AddComponent<FeatureVisibilityHandler>();
            following.featureType = FeatureType.Summons;
            following.customControl = true;
            following.handler = custom;
        }

        // With a handler in control the gate is closed but the follower's own object stays on;
        // just the two roots change places.
        Assert.True(follower.ActiveSelf);
        Assert.Equal((false, true), (custom.activeRoot.ActiveSelf, custom.lockRoot.ActiveSelf));
        gate.MarkAllowed(true);
        Assert.Equal((true, false), (custom.activeRoot.ActiveSelf, custom.lockRoot.ActiveSelf));
    }

    [Fact]
    public void Several_followers_of_one_feature_follow_the_same_gate_whoever_asked_for_it_first()
    {
        // None of the three followers' gates is requested beforehand, so the first one to wake
        // asks for it first and the others must get that same gate.
        var followers = new List<SceneObject>();
        using (GameHost.Current!.Scenes.SuspendWaking())
        {
            for (var i = 0; i < 3; i++)
            {
                var obj = new SceneObject($"Wave{i}");
                obj.AddComponent<FeatureVisibilityHandler>().featureType = FeatureType.WaveIndicator;
                followers.Add(obj);
            }
        }

        Assert.All(followers, f => Assert.True(f.ActiveSelf));
        _registry.Handler(FeatureType.WaveIndicator).MarkAllowed(false);
        Assert.All(followers, f => Assert.False(f.ActiveSelf));
    }

    [Fact]
    public void A_hidden_canvas_styled_follower_stays_active_and_lets_clicks_through_to_what_lies_below()
    {
        var gate = _registry.Handler(FeatureType.Settings);
        gate.MarkAllowed(false);
        // Made before the settings button under the same parent, so it lies underneath and gets a
        // tap only when the upper one lets it through.
        var below = _bench.Button("Below", _bench.Root);
        ClickCounter settings;
        CanvasGroup group;
        using (GameHost.Current!.Scenes.SuspendWaking())
        {
            settings = _bench.Button("Settings", _bench.Root);
            group = settings.SceneObject.AddComponent<CanvasGroup>();
            var styled = settings.SceneObject.AddComponent<CanvasFeatureChangeVisibilityHandler>();
            styled.canvasGroup = group;
            var following = settings.SceneObject.AddComponent<FeatureVisibilityHandler>();
            following.featureType = FeatureType.Settings;
            following.customControl = true;
            following.handler = styled;
        }

        _bench.Tap(settings.Rect);
        Assert.True(settings.SceneObject.ActiveSelf);
        Assert.Equal(0f, group.Alpha);
        // The tap at the settings button's place went to the one below, so zero alpha alone isn't
        // enough: the group must also stop catching clicks.
        Assert.Equal((1, 0), (below.Clicks, settings.Clicks));

        gate.MarkAllowed(true);
        _bench.Tap(settings.Rect);
        Assert.Equal(1f, group.Alpha);
        // The second tap adds to the settings button and the lower count stays at 1, which shows
        // that the group catches clicks again.
        Assert.Equal((1, 1), (below.Clicks, settings.Clicks));
    }

    private static OneOfObjectChangeVisibilityHandler Roots(SceneObject owner)
    {
        // Called while waking is suspended, so the roots are in place before the handler is used.
        var custom = owner.AddComponent<OneOfObjectChangeVisibilityHandler>();
        custom.activeRoot = Child("Active", owner);
        custom.lockRoot = Child("Locked", owner);
        return custom;
    }

    private static SceneObject Child(string name, SceneObject parent)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform);
        return child;
    }
}
