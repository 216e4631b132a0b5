/*
 * Steps tween items by hand and checks the value each one writes and the step in which it reports
 * that it has finished. A test builds an item with its settings, puts it through Begin, then calls
 * Emulate with chosen time steps; Emulate returns true in the step that ends the run. Opacity and
 * scale items come from the shared bench, while the offset and target items are built here without
 * a controller. No frames are run, so elapsed time is just the sum of the steps a test passes in.
 */
using System.Numerics;
using Common.UI.UI;
using Engine.Scenes;
using Engine.Tweens;
using Engine.Ui;

namespace Game.Tests.Ui.Toolkit;

/// <summary>
/// xUnit runs the classes of one collection one after another, so the headless game of this class
/// is not alive beside that of another class in the collection.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class TweenItemTests : IDisposable
{
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// xUnit creates a new instance of the class for each test case and disposes it afterwards, so
    /// every case starts with its own bench.
    /// </summary>
    private readonly VisualBench _bench = new();

    public void Dispose() => _bench.Dispose();

    /// <summary>
    /// Must run before the first Emulate: it selects the state, sets whether the item jumps to its
    /// end, and prepares the run. The 0f adds no time, so the expected values follow from the
    /// Emulate steps alone.
    /// </summary>
    private static void Begin(IUIShowable item, string state, bool immediately = false)
    {
        item.ApplyState(state);
        item.AffectImmediately(immediately);
        item.PrepareEmulate(0f);
    }

    /// <summary>
    /// Columns are the case name, curve, duration, steps and the alpha expected after each step.
    /// Every row fades from 0.2 towards 1, so alpha is 0.2 + 0.8 * curve(time / duration). In the
    /// short curve row, 0.1 s of 0.2 s reads 0.25 and gives 0.4; the next step is clamped to the
    /// curve's end of 0.5 and gives 0.6. The overshoot row reaches 1.2 at half its duration and
    /// ends there.
    /// </summary>
    public static TheoryData<string, AnimationCurve, float, float[], float[]> Fades => new()
    {
        // A linear curve finishes in the step where the clamped time reaches 1.
        { "linear", VisualBench.Linear, 0.3f, [0.1f, 0.1f, 0.1f], [0.2f + 0.8f / 3f, 0.2f + 1.6f / 3f, 1f] },
        // A curve that stops short of 1 still finishes at the end of its run.
        { "short curve", AnimationCurve.Linear(0f, 0f, 1f, 0.5f), 0.2f, [0.1f, 0.15f], [0.4f, 0.6f] },
        // An overshooting curve finishes in its first step at or over 1, the alpha held at the end value.
        { "overshoot", AnimationCurve.Linear(0f, 0f, 0.5f, 1.2f), 0.4f, [0.1f, 0.1f], [0.2f + 0.8f * 0.6f, 1f] },
        // A zero duration is an immediate end, never a division by zero.
        { "zero duration", VisualBench.Linear, 0f, [0.01f], [1f] },
    };

    [Theory]
    [MemberData(nameof(Fades))]
    public void An_opacity_item_fades_from_the_captured_alpha_and_finishes_at_its_end(string kind, AnimationCurve curve, float duration, float[] steps, float[] alphas)
    {
        var controller = _bench.Controller(kind);
        var item = _bench.Opacity(controller, 0.2f, ("show", new OpacityUiTweenSettings { value = 1f, duration = duration, curve = curve }));
        Begin(item, "show");

        for (var i = 0; i < steps.Length; i++)
        {
            var finished = item.Emulate(steps[i]);
            Assert.Equal(alphas[i], item.canvasGroup.Alpha, Tolerance);
            // Only the last step may report the end, so a row has to stop at its finishing step
            // and hold as many alphas as steps.
            Assert.Equal(i == steps.Length - 1, finished);
        }
    }

    [Fact]
    public void An_immediate_item_waits_out_its_own_delay_then_writes_its_end_value_in_one_step()
    {
        var controller = _bench.Controller("panel");
        var item = _bench.Opacity(controller, 0f, ("", new OpacityUiTweenSettings { value = 1f, duration = 0.3f, delay = 0.2f, curve = VisualBench.Linear }));
        Begin(item, "show", immediately: true);

        // 0.15 s is short of the 0.2 s delay, so nothing is written. The next step brings the
        // total to 0.25 s, and alpha goes straight to 1 although only 0.05 s of the 0.3 s fade
        // would have passed.
        Assert.False(item.Emulate(0.15f));
        Assert.Equal(0f, item.canvasGroup.Alpha);
        Assert.True(item.Emulate(0.1f));
        Assert.Equal(1f, item.canvasGroup.Alpha);
    }

    [Theory]
    [InlineData("show", 1f)]
    [InlineData("hide", 0f)]
    public void An_item_picks_the_strategy_keyed_by_the_state_else_the_default(string state, float end)
    {
        var controller = _bench.Controller("panel");
        // Neither entry is keyed "hide", so that state falls back to the first one and ends at 0,
        // while "show" takes its own entry and ends at 1. Starting from 0.5 makes either end a
        // visible change.
        var item = _bench.Opacity(controller, 0.5f,
            ("", new OpacityUiTweenSettings { value = 0f, duration = 0.1f, curve = VisualBench.Linear }),
            ("show", new OpacityUiTweenSettings { value = 1f, duration = 0.1f, curve = VisualBench.Linear }));
        Begin(item, state);

        Assert.True(item.Emulate(0.1f));
        Assert.Equal(end, item.canvasGroup.Alpha);
    }

    [Fact]
    public void An_item_without_a_strategy_finishes_at_once_and_leaves_its_property_alone()
    {
        var controller = _bench.Controller("panel");
        // With "show" as the only key there is nothing to fall back on for "hide", so the item has
        // to report the end at once; otherwise whatever waits for it would never finish.
        var item = _bench.Opacity(controller, 0.4f, ("show", new OpacityUiTweenSettings { value = 1f, duration = 0.1f }));
        Begin(item, "hide");

        Assert.True(item.Emulate(0.05f));
        Assert.Equal(0.4f, item.canvasGroup.Alpha);
    }

    /// <summary>
    /// The start is 0.5 and the end 1. After 0.1 s of 0.2 s the curve gives 0.5, multiplied again
    /// by the time factor 0.5 to 0.25, so the scale is 0.5 + 0.5 * 0.25 = 0.625. After 0.22 s the
    /// curve stays at 1 but the factor is 1.1, which gives 0.5 + 0.5 * 1.1 = 1.05: the last step is
    /// not pulled back to 1.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.625f, false)]
    [InlineData(0.22f, 1.05f, true)]
    public void A_scale_item_blends_by_its_curves_and_the_factor_again_and_keeps_the_overshoot_of_its_last_step(float step, float expected, bool finished)
    {
        var controller = _bench.Controller("panel");
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 1f, 1f), new Keyframe(1f, 1f, 1f, 1f));
        var item = _bench.Scale(controller, new Vector3(0.5f), new ScaleUITweenSettings { scale = 1f, duration = 0.2f, curve = curve });
        Begin(item, "show");

        Assert.Equal(finished, item.Emulate(step));

        Assert.Equal(new Vector3(expected), item.affector.LocalScale);
    }

    /// <summary>
    /// The strategy sits on the same scene object as the item, and the rect is both that object's
    /// transform and the affector the item moves.
    /// </summary>
    private OffsetUITween Offset(Vector2 from, OffsetUITweenSettings settings)
    {
        var rect = new RectTransform { AnchoredPosition = from };
        var obj = new SceneObject("offset", rect);
        var item = obj.AddComponent<OffsetUITween>();
        item.affector = rect;
        obj.AddComponent<OffsetUITweenStrategy>()._settings = settings;
        return item;
    }

    /// <summary>
    /// The mover and its target are separate scene objects, so a test can move the target while the
    /// tween runs.
    /// </summary>
    private static TransformTargetUITween Target(Vector3 from, Transform target, TransformTargetUITweenSettings settings)
    {
        var obj = new SceneObject("mover");
        obj.Transform.Position = from;
        var item = obj.AddComponent<TransformTargetUITween>();
        item.targetTransforms = [target];
        obj.AddComponent<TransformTargetUITweenStrategy>()._settings = settings;
        return item;
    }

    [Fact]
    public void An_offset_item_with_an_overshooting_curve_runs_its_whole_duration_and_ends_where_the_curve_ends()
    {
        // At 0.3 s of 0.5 s the curve is at its 1.3 peak, so the item stands at 130 and must still
        // be running, unlike an opacity item, which ends at the first value of 1 or more. At full
        // time the curve gives 1.1, hence 110.
        var overshoot = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.6f, 1.3f), new Keyframe(1f, 1.1f));
        var item = Offset(Vector2.Zero, new OffsetUITweenSettings { offset = new Vector2(100f, 0f), duration = 0.5f, curve = overshoot });
        Begin(item, "show");

        Assert.False(item.Emulate(0.3f));
        Assert.Equal(130f, item.affector.AnchoredPosition.X, 1e-2f);
        Assert.True(item.Emulate(0.2f));

        Assert.Equal(110f, item.affector.AnchoredPosition.X, 1e-2f);
    }

    [Fact]
    public void A_target_item_follows_its_target_when_the_target_moves_during_the_tween()
    {
        var target = new SceneObject("target").Transform;
        target.Position = new Vector3(10f, 0f, 0f);
        var item = Target(Vector3.Zero, target, new TransformTargetUITweenSettings { duration = 0.4f, curve = VisualBench.Linear });
        Begin(item, "show");

        Assert.False(item.Emulate(0.2f));
        Assert.Equal(5f, item.Transform.Position.X, 1e-3f);
        // Halfway the item stood at 5 of 10. Moving the target now shows that the end point is
        // read during the run: an item that kept the first position would finish at 10, not 20.
        target.Position = new Vector3(20f, 0f, 0f);
        Assert.True(item.Emulate(0.2f));

        Assert.Equal(20f, item.Transform.Position.X, 1e-3f);
    }

    public enum Kind
    {
        Opacity,
        Offset,
        Scale,
        Target,
    }

    [Theory]
    [InlineData(Kind.Opacity)]
    [InlineData(Kind.Offset)]
    [InlineData(Kind.Scale)]
    [InlineData(Kind.Target)]
    public void A_zero_duration_reaches_the_end_in_the_first_step_after_the_delay(Kind kind)
    {
        var controller = _bench.Controller("panel");
        var target = new SceneObject("target").Transform;
        target.Position = new Vector3(3f, 0f, 0f);
        (TweenUIComponent Item, Func<float> Value) run = kind switch
        {
            Kind.Opacity => Pick(_bench.Opacity(controller, 0f, ("", new OpacityUiTweenSettings { value = 1f, delay = 0.1f, curve = VisualBench.Linear })), i => i.canvasGroup.Alpha),
            Kind.Offset => Pick(Offset(Vector2.Zero, new OffsetUITweenSettings { offset = Vector2.One, delay = 0.1f, curve = VisualBench.Linear }), i => i.affector.AnchoredPosition.X),
            Kind.Scale => Pick(_bench.Scale(controller, Vector3.Zero, new ScaleUITweenSettings { scale = 1f, delay = 0.1f, curve = VisualBench.Linear }), i => i.affector.LocalScale.X),
            _ => Pick(Target(Vector3.Zero, target, new TransformTargetUITweenSettings { delay = 0.1f, curve = VisualBench.Linear }), i => i.Transform.Position.X / 3f),
        };
        Begin(run.Item, "show");

        // The steps add up to 0.05 s and then 0.11 s, on either side of the 0.1 s delay.
        Assert.False(run.Item.Emulate(0.05f));
        Assert.Equal(0f, run.Value());
        Assert.True(run.Item.Emulate(0.06f));
        Assert.Equal(1f, run.Value());
    }

    /// <summary>
    /// Lets the cases of the switch share one tuple type while each reader still sees its concrete
    /// item. The returned function reads the item whenever it is called, so it gives the current
    /// value and not the one at creation.
    /// </summary>
    private static (TweenUIComponent, Func<float>) Pick<T>(T item, Func<T, float> value) where T : TweenUIComponent => (item, () => value(item));
}
