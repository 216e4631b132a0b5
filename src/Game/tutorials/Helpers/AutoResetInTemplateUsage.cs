using Engine.Scenes;

namespace Game.Tutorials.Helpers;

/// <summary>Marks template parts to reset when a template is reused; data only.</summary>
public sealed class AutoResetInTemplateUsage : Component
{
    public bool withChilds;

    public bool onlyChilds;

    public List<Component> ignoredComponents = [];

    public IReadOnlyList<Component> IgnoredComponents => ignoredComponents;
}
