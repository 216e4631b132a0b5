using System.Numerics;
using Engine.Di;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweens;
using Engine.Ui;
using Game.Ui.Cameras;
using Tutorials.Common.Vignette;

namespace Game.Tutorials.Overlays;

/// <summary>
/// A tutorial's overlay on the interface camera: its step groups, hidden at once and faded one by one, the pointers it
/// moves onto a step's lifted element, and the vignette that darkens and blocks everything else while a step waits.
/// </summary>
public abstract class TutorialOverlay : Component
{
    public const float FadeTime = 0.2f;

    public Canvas _canvas = null!;
    public List<SceneObject> indicatorElementRoots = [];
    public VignetteView overlayVignetteView = null!;

    protected Camera UiCamera { get; private set; } = null!;

    protected Camera GameCamera { get; private set; } = null!;

    protected TweenRunner Tweens => SceneObject.Host.Tweens;

    /// <summary>Every step group of the overlay.</summary>
    protected abstract IEnumerable<CanvasGroup> Groups { get; }

    /// <summary>The overlay draws with the interface camera; the world camera is kept for placing world points.</summary>
    [Inject]
    public void Construct(IUiCameraProvider uiCamera, ICameraProvider inGameCamera)
    {
        UiCamera = uiCamera.Camera;
        GameCamera = inGameCamera.Camera;
        _canvas.WorldCamera = UiCamera;
    }

    /// <summary>Every group hidden at once.</summary>
    public void Show()
    {
        KillTwins();
        OverlayGroups.SetAlpha(Groups, 0f);
    }

    /// <summary>Stops the groups' running fades where they are.</summary>
    public Task Hide()
    {
        KillTwins();
        return Task.CompletedTask;
    }

    /// <summary>Stops the groups' running fades where they are.</summary>
    public void KillTwins() => OverlayGroups.KillFades(Tweens, Groups);

    public Task AffectCanvas(CanvasGroup canvasGroup, float alpha) => OverlayGroups.Fade(Tweens, canvasGroup, alpha, FadeTime);

    /// <summary>The pointers onto <paramref name="position"/> when there is one, then the vignette shown and blocking.</summary>
    protected async Task Darken(Vector3? position)
    {
        if (position is { } target) OverlayGroups.MovePointers(indicatorElementRoots, target);
        overlayVignetteView.BlocksRaycasts = true;
        await overlayVignetteView.Show(false, CancellationToken.None);
    }

    /// <summary>The vignette hidden, and touches let through once it is.</summary>
    protected async Task Lighten(bool isImmediately)
    {
        await overlayVignetteView.Hide(isImmediately, CancellationToken.None);
        overlayVignetteView.BlocksRaycasts = false;
    }
}
