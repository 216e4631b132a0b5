/*
 * Drives a vignette view through a headless game, stepping frames by hand and reading back the
 * canvas alpha and the holes' dark factor. Build makes a fresh overlay canvas with a vignette on
 * it, with at most one hole; a test then starts a fade, runs a chosen number of frames and checks
 * both the value reached and the task the fade returned. Nothing moves between Frames calls, so
 * the frame counts are the clock of these tests.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Scenes;
using Game.App.Project;
using Game.App.Scenes;
using Game.Tests.Support;
using Game.Ui.Materials;
using Tutorials.Common.Vignette;

namespace Game.Tests.Tutorials;

public sealed class VignetteViewTests : IDisposable
{
    private const int FadeFrames = 18; // 0.3 s at the headless host's 1/60 s a frame

    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>Built as a template is: nothing wakes before the whole vignette is there.</summary>
    private VignetteView Build(VignetteHole? hole = null)
    {
        using (_game.Host.Scenes.SuspendWaking())
        {
            var canvas = SceneKit.RootCanvas("Overlay", SortingLayerNames.Tutorial, 0, receivesTouches: true);
            return VignetteBuilder.Build(canvas.RectTransform, hole);
        }
    }

    /// <summary>
    /// Reads the first hole's own material, so it needs a vignette built with a hole. The factor is
    /// 0 while the hole is open and 1 once it is closed over.
    /// </summary>
    private static float HoleFactor(VignetteView view) => view.holeImages[0]!.Material!.GetFloat(DarkFactorShading.DarkFactor);

    [Fact]
    public void A_vignette_wakes_hidden_and_fades_in_over_its_duration_in_real_seconds_while_the_world_runs_at_a_tenth()
    {
        var view = Build();
        Assert.Equal(0f, view.visibleCanvas.Alpha);
        // Were the fade on scaled time, the 19 frames below would cover only about a tenth of it,
        // so reaching 1 shows that it follows real time.
        _game.Host.Time.TimeScale = 0.1f;

        var fade = view.Show(false, CancellationToken.None);
        // 15 of 18 frames are about 0.83 of the way, inside the range checked; the 4 after that
        // make 19, one more than the fade needs.
        _game.Frames(FadeFrames - 3);
        Assert.InRange(view.visibleCanvas.Alpha, 0.6f, 0.99f);
        _game.Frames(4);

        Assert.Equal(1f, view.visibleCanvas.Alpha);
        Assert.True(fade.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_hide_during_a_fade_in_runs_from_where_it_stopped_over_the_whole_hide_duration()
    {
        var view = Build();
        _game.Host.Time.TimeScale = 0.1f;
        var show = view.Show(false, CancellationToken.None);
        _game.Frames(FadeFrames / 2);
        var reached = view.visibleCanvas.Alpha;

        var hide = view.Hide(false, CancellationToken.None);
        _game.Frames(1);
        // The hide takes over from the running fade, whose task must end rather than stay pending
        // for its caller.
        Assert.True(show.IsCompleted);
        // One frame may lower the alpha only slightly from the value reached, which rules out a
        // hide that first jumps to 1.
        Assert.InRange(view.visibleCanvas.Alpha, reached - 0.1f, reached);
        // 16 hide frames have now run. A hide shortened to match the half-shown start would be
        // over after about 9, so an alpha above 0 shows that the whole duration is used.
        _game.Frames(FadeFrames - 3);
        Assert.True(view.visibleCanvas.Alpha > 0f);
        _game.Frames(3);

        Assert.Equal(0f, view.visibleCanvas.Alpha);
        Assert.True(hide.IsCompletedSuccessfully);
    }

    [Fact]
    public void An_immediate_show_after_a_hide_has_started_stays_shown()
    {
        var view = Build();
        view.Show(true, CancellationToken.None);
        view.Hide(false, CancellationToken.None);
        _game.Frames(3);

        view.Show(true, CancellationToken.None);
        // Longer than a whole fade, so a hide left running would have brought the alpha down to 0
        // by the check.
        _game.Frames(FadeFrames + 2);

        Assert.Equal(1f, view.visibleCanvas.Alpha);
    }

    [Fact]
    public void A_cancelled_fade_stops_where_it_is_and_ends_without_an_error()
    {
        var view = Build();
        using var cancel = new CancellationTokenSource();
        var fade = view.Show(false, cancel.Token);
        _game.Frames(FadeFrames / 2);

        cancel.Cancel();
        var stopped = view.visibleCanvas.Alpha;
        _game.Frames(FadeFrames);

        Assert.True(fade.IsCompletedSuccessfully);
        Assert.Equal(stopped, view.visibleCanvas.Alpha);
        // Keeps the equality above from passing on a fade that never began or had already
        // finished.
        Assert.InRange(stopped, 0.2f, 0.8f);
    }

    [Fact]
    public void The_switch_for_touches_is_the_canvas_groups_and_fades_leave_it_alone()
    {
        var view = Build();
        view.BlocksRaycasts = false;

        view.Show(true, CancellationToken.None);

        Assert.False(view.visibleCanvas.BlocksRaycasts);
        view.BlocksRaycasts = true;
        Assert.True(view.visibleCanvas.BlocksRaycasts);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-2, true)]
    [InlineData(1, false)]
    public void A_hole_fades_by_its_own_factor_a_negative_index_meaning_the_first_and_one_past_the_end_nothing(int index, bool acts)
    {
        var view = Build(new VignetteHole(new Vector2(0.5f, 1f), new Vector2(0f, -300f), new Vector2(400f, 200f)));
        Assert.Equal(0f, HoleFactor(view));

        var close = view.HideHole(index, false, CancellationToken.None);
        // A hole that fades is still on its way when the call returns; an index past the end has
        // nothing to wait for, so its task is already complete.
        Assert.Equal(!acts, close.IsCompleted);
        _game.Frames(FadeFrames + 2);

        Assert.Equal(acts ? 1f : 0f, HoleFactor(view));
        // Holes fade apart from the vignette itself: its canvas stays hidden throughout.
        Assert.Equal(0f, view.visibleCanvas.Alpha);
    }

    [Fact]
    public void Every_hole_has_a_material_of_its_own_coloured_like_the_back()
    {
        var first = Build(new VignetteHole(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f)));
        var second = Build(new VignetteHole(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f)));

        // With a material shared between the two vignettes, closing the first one's hole would
        // close the second's as well.
        first.HideHoles(true, CancellationToken.None);

        Assert.Equal(1f, HoleFactor(first));
        Assert.Equal(0f, HoleFactor(second));
        Assert.Equal(first.backImage!.Color, first.holeImages[0]!.Color);
    }

    [Fact]
    public void A_hole_whose_target_is_no_hole_image_logs_the_material_error_and_does_nothing()
    {
        var view = Build(new VignetteHole(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f)));
        // The back has an image but not a hole's, so the lookup finds a target without the
        // material it needs.
        view.targets[0] = view.backImage!.Transform;
        using var log = Log.Capture();

        var call = view.ShowHole(0, false, CancellationToken.None);

        Assert.True(call.IsCompleted);
        Assert.Equal([VignetteView.MaterialError], log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Holes_of_a_vignette_without_targets_complete_at_once()
    {
        var view = Build();

        Assert.True(view.ShowHoles(false, CancellationToken.None).IsCompleted);
        Assert.True(view.HideHoles(false, CancellationToken.None).IsCompleted);
    }

    [Fact]
    public void Moving_a_hole_keeps_its_depth()
    {
        var view = Build(new VignetteHole(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f)));
        view.targets[0].Position = new Vector3(1f, 1f, 2f);

        // X and Y are taken from the new position, while its depth of 7 is dropped for the 2 the
        // target already had.
        view.SetTargetPosition(0, new Vector3(5f, 6f, 7f));

        Assert.Equal(new Vector3(5f, 6f, 2f), view.TargetPosition);
    }

    [Fact]
    public void An_auto_shown_vignette_is_visible_once_its_object_has_started()
    {
        SceneObject obj;
        // Stays open past the suspension inside Build, so that the auto-show component is added
        // before the object wakes.
        using (_game.Host.Scenes.SuspendWaking())
        {
            obj = Build().SceneObject;
            obj.AddComponent<VignetteViewAutoShow>();
        }
        // A fade would need 18 frames, so full alpha after one means the vignette is shown at
        // once.
        _game.Frames(1);

        Assert.Equal(1f, obj.Get<VignetteView>()!.visibleCanvas.Alpha);
    }
}
