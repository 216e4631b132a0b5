using Engine.Scenes;

namespace Game.App.FeatureGates;

/// <summary>A custom way of showing and hiding a gated interface object.</summary>
public abstract class BaseFeatureChangeVisibilityHandler : Component
{
    /// <summary>The look when the following object wakes.</summary>
    public abstract void Prepare(bool isVisible);

    /// <summary>The look after every later change of the gate.</summary>
    public abstract void AffectVisibility(bool isVisible);
}
