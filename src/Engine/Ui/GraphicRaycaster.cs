using Engine.Scenes;

namespace Engine.Ui;

/// <summary>Lets the canvas on its object receive touches; a canvas without an enabled one is never hit.</summary>
public sealed class GraphicRaycaster : Component
{
}
