using System.Numerics;
using Engine.Di;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tasks;
using Engine.Tweens;
using Engine.Ui;
using Game.Tutorials.Overlays;
using Game.Ui.Cameras;
using Tutorials.Common.Vignette;

namespace Game.Tutorials.FirstFight;

/// <summary>
/// The first fight's overlay: a pointer group for the gold counter, two groups for each of the three upgrades, and
/// the vignette that darkens and blocks everything but the lifted element while a step waits for the player.
/// </summary>
public sealed class Level1UITutorial : Component
{
    public const float FadeTime = 0.2f;

    public Canvas _canvas = null!;
    public List<SceneObject> indicatorElementRoots = [];
    public VignetteView overlayVignetteView = null!;
    public CanvasGroup creditsLayout = null!;
    public CanvasGroup attackImprovementsLayout1 = null!;
    public CanvasGroup attackImprovementsLayout2 = null!;
    public CanvasGroup attackSpeedImprovementsLayout1 = null!;
    public CanvasGroup attackSpeedImprovementsLayout2 = null!;
    public CanvasGroup healthImprovementsLayout1 = null!;
    public CanvasGroup healthImprovementsLayout2 = null!;

    private Camera _uiCamera = null!;
    private Camera _gameCamera = null!;

    private TweenRunner Tweens => SceneObject.Host.Tweens;

    private IEnumerable<CanvasGroup> Groups =>
    [
        creditsLayout,
        attackImprovementsLayout1, attackImprovementsLayout2,
        attackSpeedImprovementsLayout1, attackSpeedImprovementsLayout2,
        healthImprovementsLayout1, healthImprovementsLayout2,
    ];

    [Inject]
    public void Construct(IUiCameraProvider uiCamera, ICameraProvider inGameCamera)
    {
        _uiCamera = uiCamera.Camera;
        _gameCamera = inGameCamera.Camera;
        _canvas.WorldCamera = _uiCamera;
    }

    /// <summary>Every group hidden at once.</summary>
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

    public async Task ShowCredits(Vector3 position)
    {
        OverlayGroups.MovePointers(indicatorElementRoots, position);
        overlayVignetteView.BlocksRaycasts = true;
        AffectCanvas(creditsLayout, 1f).Forget();
        await overlayVignetteView.Show(false, CancellationToken.None);
    }

    public Task HideCredits(bool isImmediately) => StepHide(isImmediately, creditsLayout);

    public Task ShowLevelUpAttack(Vector3 position) => StepShow(position, attackImprovementsLayout1, attackImprovementsLayout2);

    public Task HideLevelUpAttack(bool isImmediately) => StepHide(isImmediately, attackImprovementsLayout1, attackImprovementsLayout2);

    public Task ShowLevelUpAttackSpeed(Vector3 position) => StepShow(position, attackSpeedImprovementsLayout1, attackSpeedImprovementsLayout2);

    public Task HideLevelUpAttackSpeed(bool isImmediately) => StepHide(isImmediately, attackSpeedImprovementsLayout1, attackSpeedImprovementsLayout2);

    public Task ShowLevelUpHealth(Vector3 position) => StepShow(position, healthImprovementsLayout1, healthImprovementsLayout2);

    public Task HideLevelUpHealth(bool isImmediately) => StepHide(isImmediately, healthImprovementsLayout1, healthImprovementsLayout2);

    /// <summary>Stops the groups' running fades where they are.</summary>
    public void KillTwins() => OverlayGroups.KillFades(Tweens, Groups);

    public Task AffectCanvas(CanvasGroup canvasGroup, float alpha) => OverlayGroups.Fade(Tweens, canvasGroup, alpha, FadeTime);

    /// <summary>A world point as the interface camera places it, at the overlay's own depth.</summary>
    public Vector3 World2UI(Vector3 world)
    {
        var viewport = _gameCamera.WorldToViewportPoint(world);
        var point = _uiCamera.ViewportToWorldPoint(viewport);
        return new Vector3(point.X, point.Y, Transform.Position.Z);
    }

    private async Task StepShow(Vector3 position, params CanvasGroup[] groups)
    {
        OverlayGroups.MovePointers(indicatorElementRoots, position);
        foreach (var group in groups) AffectCanvas(group, 1f).Forget();
        overlayVignetteView.BlocksRaycasts = true;
        await overlayVignetteView.Show(false, CancellationToken.None);
    }

    private async Task StepHide(bool isImmediately, params CanvasGroup[] groups)
    {
        foreach (var group in groups) AffectCanvas(group, 0f).Forget();
        await overlayVignetteView.Hide(isImmediately, CancellationToken.None);
        overlayVignetteView.BlocksRaycasts = false;
    }
}
