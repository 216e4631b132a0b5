/*
 * Tests what popups and screens do on their own, with no GUI manager: sorting order, canvas
 * switching, finding the root canvas, and the show and hide sequence. Popup makes an active popup
 * whose hooks write to the static TestPopup.Sink, which the constructor points at this test's
 * journal. Tests that add their own notifications to the same journal can therefore check the
 * order of hooks and notifications in one list. Destroyed components need a frame to go, so those
 * tests step the game before looking again.
 */
using Engine.Particles;
using Engine.Scenes;
using Engine.Ui;
using Game.App.Project;
using Game.Tests.Support;
using Game.Ui.Gui;
using R3;

namespace Game.Tests.Ui.Gui;

/// <summary>
/// The sink for popup journals is static, so a test running in parallel could write into this one's
/// list or replace it; tests in one collection run one after another.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class BasePopupTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly List<string> _journal = [];

    public BasePopupTests() => TestPopup.Sink = _journal;

    public void Dispose()
    {
        // Later popups get a fresh list instead of this test's journal.
        TestPopup.Sink = [];
        _game.Dispose();
    }

    private static TestPopup Popup()
    {
        var popup = TestPopup.Template<TestPopup>(PopupType.Settings, "Popup");
        popup.SceneObject.SetActive(true);
        return popup;
    }

    [Fact]
    public void Setting_the_order_moves_the_inner_canvases_and_particles_along_onto_the_root_layer_and_setting_it_back_undoes_it()
    {
        var popup = Popup();
        var particles = new SceneObject("Sparks").AddComponent<ParticleSystem>();
        particles.SortingOrder = 5;
        // The particles sit on an object outside the popup, so this list is the only thing that
        // ties them to its order.
        popup.particleSystems = [particles];
        popup.RootCanvas.SortingLayerName = SortingLayerNames.Popup;

        // The popup's order is added to each one's own: canvases at 1 and 2 go to 101 and 102, the
        // particles from 5 to 105.
        popup.Order = 100;

        Assert.Equal(100, popup.Order);
        Assert.Equal([101, 102], popup.innerCanvasList.Select(c => c.SortingOrder));
        Assert.All(popup.innerCanvasList, c => Assert.True(c.OverrideSorting));
        Assert.All(popup.innerCanvasList, c => Assert.Equal(SortingLayerNames.Popup, c.SortingLayerName));
        Assert.Equal((105, SortingLayerNames.Popup), (particles.SortingOrder, particles.SortingLayerName));

        // Setting the same order again must not add it twice, which would give 201 and 202.
        popup.Order = 100;
        Assert.Equal([101, 102], popup.innerCanvasList.Select(c => c.SortingOrder));
        popup.Order = 0;
        Assert.Equal(0, popup.RootCanvas.SortingOrder);
        Assert.Equal([1, 2], popup.innerCanvasList.Select(c => c.SortingOrder));
        Assert.Equal(5, particles.SortingOrder);
    }

    [Fact]
    public void Switching_the_canvases_reaches_the_root_and_the_inner_ones_left_and_skips_a_destroyed_one()
    {
        var popup = Popup();
        var (gone, kept) = (popup.innerCanvasList[0], popup.innerCanvasList[1]);
        // The list keeps its entry for the destroyed canvas, so the switch has to pass over it and
        // still reach the next one.
        Component.Destroy(gone);
        _game.Frames(1);

        popup.EnabledCanvases = false;

        Assert.False(popup.RootCanvas.Enabled);
        Assert.False(kept.Enabled);
        popup.EnabledCanvases = true;
        Assert.True(kept.Enabled);
    }

    [Theory]
    [InlineData(false, CanvasRenderMode.Camera)]
    [InlineData(true, CanvasRenderMode.Overlay)]
    public void Initialising_puts_the_root_canvas_on_a_camera_unless_the_template_keeps_its_own_mode(bool keepTemplateMode, CanvasRenderMode expected)
    {
        var popup = Popup();
        popup.configureOverrideModeFromTemplate = keepTemplateMode;

        popup.Initialize();

        Assert.Equal(expected, popup.RootCanvas.RenderMode);
    }

    [Fact]
    public void Hooks_that_complete_at_once_let_show_and_hide_send_both_notifications_within_the_call()
    {
        var popup = Popup();
        popup.OnPopupStartShowing.Subscribe(_ => _journal.Add("start showing"));
        popup.OnPopupShowed.Subscribe(_ => _journal.Add("showed"));
        popup.OnPopupStartHiding.Subscribe(_ => _journal.Add("start hiding"));
        popup.OnPopupHidden.Subscribe(_ => _journal.Add("hidden"));

        // No frame runs between the calls, so each sequence has to finish inside its own call.
        PopupRig.Done(popup.Show(false));
        PopupRig.Done(popup.Hide(false));

        Assert.Equal(
            ["start showing", "Popup:BeforeShow", "Popup:AfterShow", "showed", "start hiding", "Popup:BeforeHide", "Popup:AfterHide", "hidden"],
            _journal);
    }

    [Fact]
    public void A_faulting_hook_ends_the_sequence_without_its_later_notification()
    {
        var popup = Popup();
        var showed = false;
        popup.OnPopupShowed.Subscribe(_ => showed = true);
        // Only the first hook of the show fails. The error is carried by the returned task, not
        // thrown out of Show, and the steps after it do not run.
        popup.Gate = hook => hook == "BeforeShow" ? Task.FromException(new InvalidOperationException("broken look")) : Task.CompletedTask;

        var show = popup.Show(false);

        Assert.True(show.IsFaulted);
        Assert.False(showed);
        Assert.DoesNotContain("Popup:AfterShow", _journal);
    }

    [Fact]
    public void The_root_canvas_is_found_again_once_the_first_is_destroyed()
    {
        var popup = Popup();
        // Reading the canvas first gives the popup a chance to remember it, so the last check
        // fails if a destroyed canvas is still handed back.
        var first = popup.RootCanvas;
        Component.Destroy(first);
        _game.Frames(1);
        var second = popup.SceneObject.AddComponent<Canvas>();

        Assert.Same(second, popup.RootCanvas);
    }

    [Fact]
    public void A_popup_or_a_screen_without_a_canvas_of_its_own_says_which_it_is_and_shows_through_its_own_notifications()
    {
        // Neither object gets a canvas, so asking for the root one must fail with a message naming
        // the kind and the object.
        var popup = new SceneObject("Bare popup").AddComponent<TestPopup>();
        var screen = new SceneObject("Bare screen").AddComponent<TestScreen>();
        Assert.Equal("The popup 'Bare popup' has no canvas on its own object.", Assert.Throws<InvalidOperationException>(() => popup.RootCanvas).Message);
        Assert.Equal("The screen 'Bare screen' has no canvas on its own object.", Assert.Throws<InvalidOperationException>(() => screen.RootCanvas).Message);

        var seen = new List<string>();
        using var a = screen.OnScreenStartShowing.Subscribe(s => seen.Add($"start showing {s == screen}"));
        using var b = screen.OnScreenShowed.Subscribe(s => seen.Add($"showed {s == screen}"));
        using var c = screen.OnScreenStartHiding.Subscribe(s => seen.Add($"start hiding {s == screen}"));
        using var d = screen.OnScreenHidden.Subscribe(s => seen.Add($"hidden {s == screen}"));
        // Showing a screen does not need the canvas whose getter has just thrown, and each
        // notification passes the screen itself.
        Assert.True(screen.Show(true).IsCompletedSuccessfully);
        Assert.True(screen.Hide(true).IsCompletedSuccessfully);
        Assert.Equal(["start showing True", "showed True", "start hiding True", "hidden True"], seen);
    }
}
