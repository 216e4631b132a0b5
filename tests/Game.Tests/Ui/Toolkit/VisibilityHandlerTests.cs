/*
 * Checks the handlers that change a button's look when it becomes usable or unusable. The first
 * test goes through a real button, whose flags drive both the handler and the interactable stream;
 * the others call MakeActive and MakeDisabled directly on a handler. The handlers differ in what
 * they touch: whole scene objects, the graphics' enabled flag, or colours that change over some
 * frames.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Korvane.ThirdParty.VexaExtensions.VisibilityHandlers;

namespace Game.Tests.Ui.Toolkit;

[Collection(SerialCollection.Name)]
public sealed class VisibilityHandlerTests : IDisposable
{
    private readonly ButtonBench _bench = new();

    public void Dispose() => _bench.Dispose();

    private static Image NewImage(string name, Color color)
    {
        var image = new SceneObject(name, new RectTransform()).AddComponent<Image>();
        image.Color = color;
        return image;
    }

    [Fact]
    public void A_button_switches_its_handler_and_its_interactable_stream_with_its_flags()
    {
        var handler = new SceneObject("Look").AddComponent<AffectRootVisibilityInteractableHandler>();
        var active = new SceneObject("Active");
        var inactive = new SceneObject("Inactive");
        handler.activeGraphics = [active];
        handler.inActiveGraphics = [inactive];
        var button = _bench.Add("A", Vector2.Zero, configure: b => b.handler = handler);
        Assert.True(button.InteractableReactive.CurrentValue);

        button.Interactable = false;
        Assert.Equal((false, true, false), (active.ActiveSelf, inactive.ActiveSelf, button.InteractableReactive.CurrentValue));
        button.Interactable = true;
        // Interactable is on again here, so the unchanged result shows that the enabled flag alone
        // is enough to keep the button inactive. Both flags must be on for the active look.
        button.IsEnabledButton = false;
        Assert.Equal((false, true, false), (active.ActiveSelf, inactive.ActiveSelf, button.InteractableReactive.CurrentValue));
        button.IsEnabledButton = true;
        Assert.Equal((true, false, true), (active.ActiveSelf, inactive.ActiveSelf, button.InteractableReactive.CurrentValue));
    }

    [Fact]
    public void An_object_in_both_lists_of_the_root_handler_follows_the_second()
    {
        var handler = new SceneObject("Look").AddComponent<AffectRootVisibilityInteractableHandler>();
        var both = new SceneObject("Both");
        handler.activeGraphics = [both];
        handler.inActiveGraphics = [both];

        // The second list is applied last and wins: MakeActive switches the object on through the
        // first list and off again through the second, and MakeDisabled does the reverse.
        handler.MakeActive();
        Assert.False(both.ActiveSelf);
        handler.MakeDisabled();
        Assert.True(both.ActiveSelf);
    }

    [Fact]
    public void The_alpha_handler_without_a_group_only_swaps_graphics_and_hiding_leaves_the_object_active()
    {
        var handler = new SceneObject("Look").AddComponent<AlphaInteractivityVisibilityHandler>();
        var on = NewImage("On", Color.White);
        var off = NewImage("Off", Color.White);
        // Starting with an inactive object shows that the swap has to activate it as well as
        // enable its image; an enabled image on an inactive object would not be drawn.
        off.SceneObject.SetActive(false);
        handler.activeGraphics = [on];
        handler.inActiveGraphics = [off];

        handler.MakeDisabled();

        // Hiding only clears the image's own enabled flag, so the object and anything else on it
        // stay active.
        Assert.Equal((false, true), (on.Enabled, on.SceneObject.ActiveSelf));
        Assert.Equal((true, true), (off.Enabled, off.SceneObject.ActiveSelf));
    }

    [Fact]
    public void The_tint_handler_comes_back_to_the_colours_of_its_first_switch()
    {
        var handler = new SceneObject("Look").AddComponent<ChangeColorInteractableHandler>();
        var own = NewImage("Own", new Color(200, 40, 40));
        var lent = NewImage("Lent", new Color(40, 200, 40));
        var provider = new SceneObject("Provider").AddComponent<GraphicsProvider>();
        // One image is listed on the handler itself and the other reaches it only through the
        // provider, so both routes are checked for tinting and for the way back.
        provider.graphics = [lent];
        handler.affectedGraphics = [own];
        handler.graphicsProviders = [provider];
        handler.deactivatedColor = new Color(100, 100, 100);

        handler.MakeDisabled();
        // The colour is not expected at once; 14 frames, about 0.23 s, are given for the change to
        // finish.
        _bench.Frames(14);
        Assert.Equal(new Color(100, 100, 100), own.Color);
        Assert.Equal(new Color(100, 100, 100), lent.Color);
        handler.MakeActive();
        _bench.Frames(14);
        // Switching back with no frame in between must not make a half-changed or grey colour the
        // one to return to. Each image has to end on the colour it had before the first
        // MakeDisabled.
        handler.MakeDisabled();
        handler.MakeActive();
        _bench.Frames(14);

        Assert.Equal(new Color(200, 40, 40), own.Color);
        Assert.Equal(new Color(40, 200, 40), lent.Color);
    }
}
