using Engine.Ui;

namespace Game.App.FeatureGates;

/// <summary>Hides by fading the canvas group out and letting touches through; the object stays active.</summary>
public sealed class CanvasFeatureChangeVisibilityHandler : BaseFeatureChangeVisibilityHandler
{
    public CanvasGroup canvasGroup = null!;

    public override void Prepare(bool isVisible) => Apply(isVisible);

    public override void AffectVisibility(bool isVisible) => Apply(isVisible);

    private void Apply(bool isVisible)
    {
        canvasGroup.Alpha = isVisible ? 1f : 0f;
        canvasGroup.BlocksRaycasts = isVisible;
    }
}
