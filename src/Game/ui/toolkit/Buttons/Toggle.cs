/*
 * Keeps a switch's visuals in step with one reactive flag. A click or outside code writes the
 * flag, and the subscription made on waking then runs Configure, which tweens the alphas and
 * slides the circles to the matching marker.
 */
using Engine.Scenes;
using Engine.Tweens;
using Engine.Ui;
using R3;

namespace Vexa.Runtime.UI.Buttons;

/// <summary>An on/off switch whose knob slides and whose on look fades in; the player flips it with a click.</summary>
public sealed class Toggle : Component, IPointerClickHandler
{
    private const float SwitchSeconds = 0.2f;

    public CanvasGroup onRoot = null!;
    public CanvasGroup onCircle = null!;
    public CanvasGroup offCircle = null!;
    public List<Transform> circles = [];
    public Transform onPositionProvider = null!;
    public Transform offPositionProvider = null!;
    /// <summary>
    /// Gates clicks only; code that writes IsOn still flips the switch.
    /// </summary>
    public bool isInteractable;
    public ReactiveProperty<bool> _isOn = new(false);

    public ReactiveProperty<bool> IsOn => _isOn;

    protected override void Awake()
    {
        // Snaps to the current state first; the subscription below fires at once with the current
        // value, and its tweens then start from where they end.
        Configure(true);
        _isOn.Subscribe(_ => Configure(false)).AddTo(this);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (isInteractable) IsOn.Value = !IsOn.Value;
    }

    private void Configure(bool isImmediately)
    {
        var tweens = SceneObject.Host.Tweens;
        // Ends this switch's running tweens first, so a quick second click leaves no two tweens
        // writing the same alpha or position.
        tweens.KillById(this);
        var on = _isOn.Value;
        var position = (on ? onPositionProvider : offPositionProvider).LocalPosition;
        var e = on ? 1f : 0f;
        // With one group serving as both circles, opposite fades would fight over its alpha, so it
        // stays at 1.
        var separateCircles = !ReferenceEquals(onCircle, offCircle);
        if (isImmediately)
        {
            onRoot.Alpha = e;
            if (separateCircles)
            {
                onCircle.Alpha = e;
                offCircle.Alpha = 1f - e;
            }
            else
            {
                onCircle.Alpha = 1f;
            }
            foreach (var circle in circles)
                circle.LocalPosition = position;
            return;
        }
        Fade(tweens, onRoot, e);
        if (separateCircles)
        {
            Fade(tweens, onCircle, e);
            Fade(tweens, offCircle, 1f - e);
        }
        else
        {
            onCircle.Alpha = 1f;
        }
        foreach (var circle in circles)
        {
            var target = circle;
            tweens.To(() => target.LocalPosition, p => target.LocalPosition = p, position, SwitchSeconds).SetId(this);
        }
    }

    private void Fade(TweenRunner tweens, CanvasGroup group, float alpha) =>
        tweens.To(() => group.Alpha, a => group.Alpha = a, alpha, SwitchSeconds).SetId(this);
}
