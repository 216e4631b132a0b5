using System.Numerics;
using Engine.Ui;
using Game.Tutorials.Overlays;

namespace Game.Tutorials.Hero;

/// <summary>
/// The hero tutorial's overlay: one set of groups per step, shown and hidden at once, the pointers moved onto each
/// step's raised element, and the shared vignette that darkens and blocks everything else while a step waits.
/// </summary>
public sealed class HeroUITutorial : TutorialOverlay
{
    public List<CanvasGroup> openContextCanvases = [];
    public List<CanvasGroup> selectHeroesCanvases = [];
    public List<CanvasGroup> heroInfoCanvases = [];
    public List<CanvasGroup> equipHeroCanvases = [];
    public List<CanvasGroup> closeContextCanvases = [];

    protected override IEnumerable<CanvasGroup> Groups =>
        openContextCanvases.Concat(selectHeroesCanvases).Concat(heroInfoCanvases).Concat(equipHeroCanvases).Concat(closeContextCanvases);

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

    // A step's groups show and hide at once, not faded.
    private async Task StepShow(List<CanvasGroup> groups, Vector3? position)
    {
        OverlayGroups.SetAlpha(groups, 1f);
        await Darken(position);
    }

    private async Task StepHide(List<CanvasGroup> groups, bool isImmediately)
    {
        OverlayGroups.SetAlpha(groups, 0f);
        await Lighten(isImmediately);
    }
}
