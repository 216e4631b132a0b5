namespace Engine.Rendering;

/// <summary>Something drawn in a camera's 3-D pass: a shape renderer, a particle emitter outside any canvas.</summary>
public interface IWorldDrawable
{
    /// <summary>The scene-object layer, matched against each camera's culling mask.</summary>
    int Layer { get; }

    /// <summary>Drawn this frame at all (enabled and active).</summary>
    bool IsVisible { get; }

    /// <summary>Read when the drawable is registered.</summary>
    WorldPass Pass { get; }

    /// <summary>Order within the transparent pass (lower first); ties keep registration order.</summary>
    int SortingOrder { get; }

    /// <summary>Draws inside the camera's 3-D pass, in the game's frame, through <paramref name="painter"/>.</summary>
    void DrawWorld(Camera camera, IPainter painter);
}
