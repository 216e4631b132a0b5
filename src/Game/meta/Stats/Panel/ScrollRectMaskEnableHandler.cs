using System.Numerics;
using Engine.Ui;
using R3;
using Component = Engine.Scenes.Component;

namespace MetaPart.Stats.Panel;

/// <summary>
/// Fades a mask in over the scroll view's top edge as its content scrolls away from the top: clear at or above
/// <see cref="minValue"/>, opaque at or below <see cref="maxValue"/> (positions normalised, 1 at the top).
/// </summary>
public sealed class ScrollRectMaskEnableHandler : Component
{
    public ScrollView scrollView = null!;
    public Image maskImage = null!;
    public float minValue;
    public float maxValue;

    private IDisposable? _following;

    public void OnDrag(Vector2 position)
    {
        var color = maskImage.Color;
        maskImage.Color = color with { A = (byte)MathF.Round(AlphaAt(position.Y) * 255f) };
    }

    /// <summary>The mask's opacity, 0 to 1, at a normalised vertical position.</summary>
    public float AlphaAt(float y)
    {
        if (y >= minValue) return 0f;
        var t = (y - maxValue) / (minValue - maxValue);
        return t < 0f ? 1f : 1f - MathF.Min(t, 1f);
    }

    protected override void OnEnable()
    {
        OnDrag(new Vector2(0f, 1f));
        _following = scrollView.OnValueChanged.Subscribe(OnDrag);
    }

    protected override void OnDisable()
    {
        _following?.Dispose();
        _following = null;
    }
}
