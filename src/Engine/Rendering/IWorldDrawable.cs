namespace Engine.Rendering;

/// <summary>Something drawn in a camera's 3-D pass: a shape renderer, a particle emitter outside any canvas.</summary>
public interface IWorldDrawable
{
    /// <summary>The scene-object layer, matched against each camera's culling mask.</summary>
    int Layer { get; }

    /// <summary>Drawn this frame at all (enabled and active).</summary>
    bool IsVisible { get; }

    /// <summary>Draws inside the camera's 3-D mode; the camera is the one being drawn.</summary>
    void DrawWorld(Camera camera);
}
