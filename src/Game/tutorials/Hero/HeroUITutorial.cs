using System.Numerics;
using Engine.Di;
using Engine.Scenes;
using Engine.Tasks;
using Engine.Tweens;
using Engine.Ui;
using Game.Tutorials.Overlays;
using Game.Ui.Cameras;
using Tutorials.Common.Vignette;

namespace Game.Tutorials.Hero;

/// <summary>
/// The hero tutorial's overlay: one set of groups per step, shown and hidden at once, the pointers moved onto each
/// step's raised element, and the shared vignette that darkens and blocks everything else while a step waits.
/// </summary>
public sealed class HeroUITutorial : Component
{
    private const float FadeTime = 0.2f;

    public Canvas _canvas = null!;
    public List<SceneObject> indicatorElementRoots = [];
    public VignetteView overlayVignetteView = null!;
    public List<CanvasGroup> openContextCanvases = [];
    public List<CanvasGroup> selectHeroesCanvases = [];
    public List<CanvasGroup> heroInfoCanvases = [];
    public List<CanvasGroup> equipHeroCanvases = [];
    public List<CanvasGroup> closeContextCanvases = [];

    private TweenRunner Tweens => SceneObject.Host.Tweens;

    private IEnumerable<CanvasGroup> Groups =>
        openContextCanvases.Concat(selectHeroesCanvases).Concat(heroInfoCanvases).Concat(equipHeroCanvases).Concat(closeContextCanvases);

    /// <summary>The overlay draws with the interface camera; the world camera is taken and not needed.</summary>
    [Inject]
    public void Construct(IUiCameraProvider uiCamera, ICameraProvider inGameCamera) => _canvas.WorldCamera = uiCamera.Camera;

    /// <summary>Every step's graphics hidden at once.</summary>
    public void Show()
    {
        KillTwins();
        OverlayGroups.SetAlpha(Groups, 0f);
    }

    public Task Hide()
    {
        KillTwins();
        return Task.CompletedTask;
    }

    public Task ShowOpenContext(Vector3 position) => StepShow(openContextCanvases, position);

    public Task HideOpenContext(bool isImmediately) => StepHide(openContextCanvases, isImmediately);

    public Task ShowSelectHero(Vector3 position) => StepShow(selectHeroesCanvases, position);

    public Task HideSelectHero(bool isImmediately) => StepHide(selectHeroesCanvases, isImmediately);

    /// <summary>The description is read where the popup shows it: the pointers stay where they were.</summary>
    public Task ShowHeroInfoContext() => StepShow(heroInfoCanvases, null);

    public Task HideHeroInfoContext(bool isImmediately) => StepHide(heroInfoCanvases, isImmediately);

    public Task ShowEquipHero(Vector3 position) => StepShow(equipHeroCanvases, position);

    public Task HideEquipHero(bool isImmediately) => StepHide(equipHeroCanvases, isImmediately);

    public Task ShowCloseContext(Vector3 position) => StepShow(closeContextCanvases, position);

    public Task HideCloseContext(bool isImmediately) => StepHide(closeContextCanvases, isImmediately);

    /// <summary>Stops the running fades of every step's groups where they are.</summary>
    public void KillTwins() => OverlayGroups.KillFades(Tweens, Groups);

    public Task AffectCanvas(CanvasGroup canvasGroup, float alpha) => OverlayGroups.Fade(Tweens, canvasGroup, alpha, FadeTime);

    private async Task StepShow(List<CanvasGroup> groups, Vector3? position)
    {
        if (position is { } target) OverlayGroups.MovePointers(indicatorElementRoots, target);
        OverlayGroups.SetAlpha(groups, 1f);
        overlayVignetteView.BlocksRaycasts = true;
        await overlayVignetteView.Show(false, CancellationToken.None);
    }

    private async Task StepHide(List<CanvasGroup> groups, bool isImmediately)
    {
        OverlayGroups.SetAlpha(groups, 0f);
        await overlayVignetteView.Hide(isImmediately, CancellationToken.None);
        overlayVignetteView.BlocksRaycasts = false;
    }
}
