using Engine.Scenes;

namespace Game.Ui.Gui;

/// <summary>Names the components of an instance that the popups controller injects, in place of the whole tree.</summary>
public abstract class InjectionProviders : Component
{
    public abstract IReadOnlyList<Component> Elements { get; }
}
