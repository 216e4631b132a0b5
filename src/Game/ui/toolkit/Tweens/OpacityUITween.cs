using Engine.Ui;

namespace Common.UI.UI;

/// <summary>Fades a group's alpha towards the strategy's end value.</summary>
public sealed class OpacityUITween : TimedUITween<OpacityUITweenStrategy, OpacityUiTweenSettings>
{
    public CanvasGroup canvasGroup = null!;

    private float _from;

    public override void ApplyState(string state)
    {
        _from = canvasGroup.Alpha;
        base.ApplyState(state);
    }

    protected override bool Step(OpacityUiTweenSettings settings, float factor)
    {
        var u = Math.Clamp(factor, 0f, 1f);
        var curved = settings.curve.Evaluate(u);
        canvasGroup.Alpha = _from + (settings.value - _from) * Math.Clamp(curved, 0f, 1f);
        // The end of the run finishes the item too, so a curve that never reaches 1 cannot hold its controller forever.
        return curved >= 1f || isImmediately || u >= 1f;
    }

    /// <summary>Alpha at <paramref name="factor"/> of the way from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public void Apply(float from, float to, float factor) => canvasGroup.Alpha = from + Math.Clamp(factor, 0f, 1f) * (to - from);
}
