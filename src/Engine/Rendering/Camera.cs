using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>A camera posed by its object's world transform; the renderer fills in the rest.</summary>
public class Camera : Component
{
}
