using System.Numerics;
using Engine.Scenes;
using Engine.Ui;

namespace GameParts.Core.Indicators;

/// <summary>
/// The damage number's animation: it pops up, rises and fades over <see cref="duration"/> seconds of game time,
/// then signals its end.
/// </summary>
public sealed class DamageNumberMotion : Component
{
    public DamageIndicator indicator = null!;
    public RectTransform body = null!;
    public CanvasGroup fade = null!;
    public Label shadow = null!;
    public float duration = 0.8f;
    public float rise = 70f;
    public float popScale = 1.35f;

    private float _time;
    private bool _ended;

    protected override void Update()
    {
        if (_ended) return;
        shadow.Text = indicator.damageLabel.Text;
        _time += SceneObject.Host.Time.DeltaTime;
        var t = Math.Clamp(_time / duration, 0f, 1f);
        // Fast up at first, then settling; big for a moment, then its own size.
        body.AnchoredPosition = new Vector2(0f, rise * (1f - (1f - t) * (1f - t)));
        var pop = t < 0.15f ? 1f + (popScale - 1f) * (t / 0.15f) : 1f + (popScale - 1f) * Math.Max(0f, 1f - (t - 0.15f) / 0.2f);
        body.LocalScale = Vector3.One * pop;
        fade.Alpha = t < 0.6f ? 1f : 1f - (t - 0.6f) / 0.4f;
        if (t < 1f) return;
        _ended = true;
        indicator.DestroyComponent();
    }
}
