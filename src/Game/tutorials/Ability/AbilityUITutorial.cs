using System.Numerics;
using Engine.Di;
using Engine.Scenes;
using Engine.Tasks;
using Engine.Tweens;
using Engine.Ui;
using Game.Tutorials.Overlays;
using Game.Ui.Cameras;
using Tutorials.Common.Vignette;

namespace Game.Tutorials.Ability;

/// <summary>
/// The ability tutorial's overlay: two hint groups, the pointers it moves onto the lifted ability button, and the
/// vignette that darkens and blocks everything else while the flow waits for the first cast.
/// </summary>
public sealed class AbilityUITutorial : Component
{
    private const float FadeTime = 0.2f;

    public Canvas _canvas = null!;
    public List<SceneObject> indicatorElementRoots = [];
    public VignetteView overlayVignetteView = null!;
    public CanvasGroup showUseLayout1 = null!;
    public CanvasGroup showUseLayout2 = null!;

    private TweenRunner Tweens => SceneObject.Host.Tweens;

    private IEnumerable<CanvasGroup> Groups => [showUseLayout1, showUseLayout2];

    /// <summary>The overlay draws with the interface camera; the world camera is taken and not needed.</summary>
    [Inject]
    public void Construct(IUiCameraProvider uiCamera, ICameraProvider inGameCamera) => _canvas.WorldCamera = uiCamera.Camera;

    /// <summary>Both hint groups hidden at once.</summary>
    public void Show()
    {
        OverlayGroups.KillFades(Tweens, Groups);
        showUseLayout1.Alpha = 0f;
        showUseLayout2.Alpha = 0f;
    }

    /// <summary>Stops the groups' running fades where they are.</summary>
    public Task Hide()
    {
        OverlayGroups.KillFades(Tweens, Groups);
        return Task.CompletedTask;
    }

    public async Task ShowUseAbility(Vector3 position)
    {
        OverlayGroups.MovePointers(indicatorElementRoots, position);
        AffectCanvas(showUseLayout1, 1f).Forget();
        AffectCanvas(showUseLayout2, 1f).Forget();
        overlayVignetteView.BlocksRaycasts = true;
        await overlayVignetteView.Show(false, CancellationToken.None);
    }

    public async Task HideUseAbility(bool isImmediately)
    {
        AffectCanvas(showUseLayout1, 0f).Forget();
        AffectCanvas(showUseLayout2, 0f).Forget();
        await overlayVignetteView.Hide(isImmediately, CancellationToken.None);
        overlayVignetteView.BlocksRaycasts = false;
    }

    public Task AffectCanvas(CanvasGroup canvasGroup, float alpha) => OverlayGroups.Fade(Tweens, canvasGroup, alpha, FadeTime);
}
