namespace Engine.Rendering;

/// <summary>What a base camera wipes before drawing.</summary>
public enum CameraClearFlags
{
    /// <summary>Colour to the background colour, and depth.</summary>
    SolidColor,

    /// <summary>Depth only: the image below shows through.</summary>
    DepthOnly,

    Nothing,
}
