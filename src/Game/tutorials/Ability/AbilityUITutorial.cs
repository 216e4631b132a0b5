using System.Numerics;
using Engine.Tasks;
using Engine.Ui;
using Game.Tutorials.Overlays;

namespace Game.Tutorials.Ability;

/// <summary>
/// The ability tutorial's overlay: two hint groups, the pointers it moves onto the lifted ability button, and the
/// vignette that darkens and blocks everything else while the flow waits for the first cast.
/// </summary>
public sealed class AbilityUITutorial : TutorialOverlay
{
    public CanvasGroup showUseLayout1 = null!;
    public CanvasGroup showUseLayout2 = null!;

    protected override IEnumerable<CanvasGroup> Groups => [showUseLayout1, showUseLayout2];

    public async Task ShowUseAbility(Vector3 position)
    {
        AffectCanvas(showUseLayout1, 1f).Forget();
        AffectCanvas(showUseLayout2, 1f).Forget();
        await Darken(position);
    }

    public async Task HideUseAbility(bool isImmediately)
    {
        AffectCanvas(showUseLayout1, 0f).Forget();
        AffectCanvas(showUseLayout2, 0f).Forget();
        await Lighten(isImmediately);
    }
}
