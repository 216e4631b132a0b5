namespace Engine.Rendering;

/// <summary>A base camera draws its own image; an overlay draws only as part of a base camera's stack.</summary>
public enum CameraRenderType
{
    Base,
    Overlay,
}
