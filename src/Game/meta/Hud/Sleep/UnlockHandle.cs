/*
 * Brings the unlock slider back after a touch. A press stops the running glide and waits for the
 * pointer's release, which starts a new glide; TweenId links the two, so the press can find the
 * tween to kill.
 */
using Engine.Scenes;
using Engine.Tweens;
using Engine.Ui;
using R3;
using Component = Engine.Scenes.Component;

namespace MetaPart.Hud.Sleep;

/// <summary>The slider's handle: let go before the end, the slider glides back to 0; touched again, the glide stops where it is.</summary>
public sealed class UnlockHandle : Component, IPointerDownHandler
{
    public const int TweenId = 1;
    public const float GlideSeconds = 2f;

    public Slider _slider = null!;

    private IDisposable? _mouseUpSubscription;

    public void OnPointerDown(PointerEventData eventData)
    {
        SceneObject.Host.Tweens.KillById(TweenId);
        _mouseUpSubscription?.Dispose();
        // Polls the input each frame rather than the handle, so a release away from the handle
        // counts too.
        _mouseUpSubscription = Observable.EveryUpdate(SceneObject.Host.Reactive.UpdateFrames)
            .Where(_ => SceneObject.Host.Input.PointerUp)
            .Take(1)
            .Subscribe(_ => GlideBack());
    }

    protected override void OnDestroy()
    {
        _mouseUpSubscription?.Dispose();
        SceneObject.Host.Tweens.KillById(TweenId);
    }

    private void GlideBack()
    {
        _mouseUpSubscription?.Dispose();
        _mouseUpSubscription = null;
        // The glide lasts 2 seconds from wherever it starts: from 0.5 the slider falls by 0.25 a
        // second.
        SceneObject.Host.Tweens.To(() => _slider.Value, v => _slider.Value = v, 0f, GlideSeconds)
            .SetEase(Ease.Linear)
            .SetUpdate(scaled: false)
            .SetId(TweenId);
    }
}
