using Engine.Tweens;

namespace Engine.Ui;

/// <summary>Tweens of a slider's value, played by a tween runner like any other and killed by their id.</summary>
public static class SliderTweens
{
    /// <summary>Moves <paramref name="slider"/>'s value from where it is when the tween begins to <paramref name="end"/>.</summary>
    public static ValueTween<float> TweenValue(this TweenRunner tweens, Slider slider, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(tweens);
        ArgumentNullException.ThrowIfNull(slider);
        return tweens.To(() => slider.Value, v => slider.Value = v, end, duration);
    }
}
