namespace Game.App.Device;

/// <summary>The display settings the frame-rate object makes: frame pacing and the rendering resolution.</summary>
public interface IDisplay
{
    int NativeWidth { get; }

    int NativeHeight { get; }

    /// <summary>Display refreshes per frame; 0 runs unsynchronised.</summary>
    int VSyncCount { get; set; }

    int TargetFrameRate { get; set; }

    void SetRenderingResolution(int width, int height);
}
