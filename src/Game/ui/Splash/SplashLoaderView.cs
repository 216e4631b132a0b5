/*
 * Shows or hides the splash by setting its canvas group's alpha at once or fading it linearly.
 * Show and Hide both begin by killing tweens registered under the group, so an earlier fade can't
 * keep writing the alpha, then switch the object on and share DoFade.
 */
using Engine.Scenes;
using Engine.Tweens;
using Engine.Ui;

namespace SplashLoader;

/// <summary>The full-screen loading splash: shown at once while the game starts, faded out once it is active.</summary>
public sealed class SplashLoaderView : Component
{
    private const float FadeSeconds = 0.4f;

    public CanvasGroup canvasGroup = null!;

    public async Task Show(bool isImmediately)
    {
        Tweens.KillById(canvasGroup);
        canvasGroup.SceneObject.SetActive(true);
        if (isImmediately)
        {
            canvasGroup.Alpha = 1f;
            return;
        }
        await DoFade(1f, FadeSeconds, CancellationToken.None);
    }

    public async Task Hide(bool isImmediately)
    {
        Tweens.KillById(canvasGroup);
        canvasGroup.SceneObject.SetActive(true);
        if (isImmediately)
        {
            canvasGroup.Alpha = 0f;
            canvasGroup.SceneObject.SetActive(false);
            return;
        }
        await DoFade(0f, FadeSeconds, CancellationToken.None);
        // Waits for the fade to end, because an inactive object would not be drawn while fading.
        canvasGroup.SceneObject.SetActive(false);
    }

    private TweenRunner Tweens => SceneObject.Host.Tweens;

    private async Task DoFade(float value, float duration, CancellationToken token)
    {
        if (token.IsCancellationRequested) return;
        // Starts from the current alpha, so a fade in from 0.5 covers only the remaining half,
        // over the full duration.
        var tween = Tweens.To(() => canvasGroup.Alpha, a => canvasGroup.Alpha = a, value, duration)
            .SetEase(Ease.Linear)
            .SetId(canvasGroup);
        using var kill = token.Register(() => tween.Kill());
        await tween.ToTask();
    }
}
