/*
 * Wraps a real window and forwards its calls, but lets a test script the pointer. Input actions
 * wait in a queue, and BeginFrame applies one per frame after the real window has filled in the
 * input state, so the script has the last word. Once the queue is empty, real input passes through
 * unchanged.
 */
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;

namespace Game.Tests.Audio;

/// <summary>A real window whose pointer is scripted: queued input replaces the mouse for the frames it covers.</summary>
internal sealed class ScriptedWindow(IWindowBackend window) : IWindowBackend
{
    private readonly Queue<Action<InputState>> _input = new();

    public bool IsHeadless => window.IsHeadless;

    public bool CloseRequested => window.CloseRequested;

    /// <summary>
    /// Focus and minimized state are fixed, so the desktop's handling of the window cannot change
    /// what the game sees.
    /// </summary>
    public bool HasFocus => true;

    public bool IsMinimized => false;

    public IPainter Painter => window.Painter;

    public int TargetFrameRate
    {
        get => window.TargetFrameRate;
        set => window.TargetFrameRate = value;
    }

    public bool VSync
    {
        get => window.VSync;
        set => window.VSync = value;
    }

    public void UseSizeRule(WindowSizeRule rule) => window.UseSizeRule(rule);

    public void SetRenderingResolution(int width, int height) => window.SetRenderingResolution(width, height);

    public int Width => window.Width;

    public int Height => window.Height;

    public Engine.Devices.ScreenRect SafeArea => window.SafeArea;

    public void QueueInput(Action<InputState> frameInput) => _input.Enqueue(frameInput);

    public void QueuePointerClick(System.Numerics.Vector2 position)
    {
        // Press and release take separate frames, so the game sees the button go down and then up;
        // one click uses two queue entries.
        _input.Enqueue(i => i.SetPointer(position, true));
        _input.Enqueue(i => i.SetPointer(position, false));
    }

    public void Open(string title) => window.Open(title);

    public float BeginFrame(InputState input)
    {
        // The real window must go first, or its mouse state would overwrite the scripted one.
        var delta = window.BeginFrame(input);
        if (_input.TryDequeue(out var apply)) apply(input);
        return delta;
    }

    public void BeginDraw() => window.BeginDraw();

    public void SaveScreenshot(string path) => window.SaveScreenshot(path);

    public void EndDraw() => window.EndDraw();

    public void Dispose() => window.Dispose();
}
