using Engine.Devices;
using Engine.Input;
using Engine.Rendering;

namespace Engine.Hosting;

/// <summary>Where frames come from and go to: a real window or a headless stand-in.</summary>
public interface IWindowBackend : IScreen, IDisposable
{
    bool IsHeadless { get; }

    /// <summary>The window's close button (or the headless stand-in's quit request) was used.</summary>
    bool CloseRequested { get; }

    bool HasFocus { get; }

    bool IsMinimized { get; }

    IPainter Painter { get; }

    /// <summary>Frames a second the loop aims at; 0 runs as fast as it can.</summary>
    int TargetFrameRate { get; set; }

    /// <summary>Waits for the display's refresh before showing a frame.</summary>
    bool VSync { get; set; }

    /// <summary>Takes the project's size rule; the host gives it once, before its first frame.</summary>
    void UseSizeRule(WindowSizeRule rule);

    /// <summary>Sizes what is drawn; on a desktop that is the window itself.</summary>
    void SetRenderingResolution(int width, int height);

    void Open(string title);

    /// <summary>
    /// Queues input for a coming frame, one entry per frame. A frame with an entry takes its pointer from the entry,
    /// and so does every later frame while the scripted pointer is held, so the real mouse cannot lift a scripted
    /// finger. For tests, drivers and scripted runs.
    /// </summary>
    void QueueInput(Action<InputState> frameInput);

    /// <summary>Fills this frame's input and returns the real seconds since the previous frame.</summary>
    float BeginFrame(InputState input);

    void BeginDraw();

    /// <summary>Saves what has been drawn this frame as a PNG; only before <see cref="EndDraw"/>.</summary>
    void SaveScreenshot(string path);

    void EndDraw();
}
