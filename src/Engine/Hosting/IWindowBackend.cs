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

    void Open(string title);

    /// <summary>Fills this frame's input and returns the real seconds since the previous frame.</summary>
    float BeginFrame(InputState input);

    void BeginDraw();

    /// <summary>Saves what has been drawn this frame as a PNG; only before <see cref="EndDraw"/>.</summary>
    void SaveScreenshot(string path);

    void EndDraw();
}
