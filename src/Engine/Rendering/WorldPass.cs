namespace Engine.Rendering;

/// <summary>The step of a camera's 3-D pass a world drawable belongs to, in drawing order.</summary>
public enum WorldPass
{
    /// <summary>Solid shapes, depth written; render features run right after it.</summary>
    Opaque,

    /// <summary>Soft marks on the ground, blended, depth tested but not written.</summary>
    Shadow,

    /// <summary>Blended, depth tested but not written, in sorting order.</summary>
    Transparent,
}
