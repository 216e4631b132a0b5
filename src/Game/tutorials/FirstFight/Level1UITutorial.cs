using System.Numerics;
using Engine.Tasks;
using Engine.Ui;
using Game.Tutorials.Overlays;

namespace Game.Tutorials.FirstFight;

/// <summary>
/// The first fight's overlay: a pointer group for the gold counter, two groups for each of the three upgrades, and
/// the vignette that darkens and blocks everything but the lifted element while a step waits for the player.
/// </summary>
public sealed class Level1UITutorial : TutorialOverlay
{
    public CanvasGroup creditsLayout = null!;
    public CanvasGroup attackImprovementsLayout1 = null!;
    public CanvasGroup attackImprovementsLayout2 = null!;
    public CanvasGroup attackSpeedImprovementsLayout1 = null!;
    public CanvasGroup attackSpeedImprovementsLayout2 = null!;
    public CanvasGroup healthImprovementsLayout1 = null!;
    public CanvasGroup healthImprovementsLayout2 = null!;

    protected override IEnumerable<CanvasGroup> Groups =>
    [
        creditsLayout,
        attackImprovementsLayout1, attackImprovementsLayout2,
        attackSpeedImprovementsLayout1, attackSpeedImprovementsLayout2,
        healthImprovementsLayout1, healthImprovementsLayout2,
    ];

    public Task ShowCredits(Vector3 position) => StepShow(position, creditsLayout);

    public Task HideCredits(bool isImmediately) => StepHide(isImmediately, creditsLayout);

    public Task ShowLevelUpAttack(Vector3 position) => StepShow(position, attackImprovementsLayout1, attackImprovementsLayout2);

    public Task HideLevelUpAttack(bool isImmediately) => StepHide(isImmediately, attackImprovementsLayout1, attackImprovementsLayout2);

    public Task ShowLevelUpAttackSpeed(Vector3 position) => StepShow(position, attackSpeedImprovementsLayout1, attackSpeedImprovementsLayout2);

    public Task HideLevelUpAttackSpeed(bool isImmediately) => StepHide(isImmediately, attackSpeedImprovementsLayout1, attackSpeedImprovementsLayout2);

    public Task ShowLevelUpHealth(Vector3 position) => StepShow(position, healthImprovementsLayout1, healthImprovementsLayout2);

    public Task HideLevelUpHealth(bool isImmediately) => StepHide(isImmediately, healthImprovementsLayout1, healthImprovementsLayout2);

    /// <summary>A world point as the interface camera places it, at the overlay's own depth.</summary>
    public Vector3 World2UI(Vector3 world)
    {
        var viewport = GameCamera.WorldToViewportPoint(world);
        var point = UiCamera.ViewportToWorldPoint(viewport);
        return new Vector3(point.X, point.Y, Transform.Position.Z);
    }

    private async Task StepShow(Vector3 position, params CanvasGroup[] groups)
    {
        foreach (var group in groups) AffectCanvas(group, 1f).Forget();
        await Darken(position);
    }

    private async Task StepHide(bool isImmediately, params CanvasGroup[] groups)
    {
        foreach (var group in groups) AffectCanvas(group, 0f).Forget();
        await Lighten(isImmediately);
    }
}
