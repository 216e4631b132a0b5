using System.Numerics;
using Engine.Devices;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Rendering;

namespace Engine.Hosting;

/// <summary>No window: draws nothing and advances exactly 1/60 s a frame, so runs are deterministic.</summary>
public sealed class HeadlessBackend : IWindowBackend
{
    public const float FrameSeconds = 1f / 60f;

    private readonly Queue<Action<InputState>> _scriptedInput = new();
    private PixelSize? _fixedSize;
    private WindowSizeRule _rule = new();

    /// <summary>As big as the project's window opens.</summary>
    public HeadlessBackend()
    {
    }

    /// <summary>Of this size, whatever the project's rule.</summary>
    public HeadlessBackend(int width, int height) => _fixedSize = new PixelSize(width, height);

    public bool IsHeadless => true;

    public bool CloseRequested { get; set; }

    public bool HasFocus { get; set; } = true;

    public bool IsMinimized { get; set; }

    /// <summary>Draws nothing unless a test puts a <see cref="RecordingPainter"/> here.</summary>
    public IPainter Painter { get; set; } = new NullPainter();

    public int TargetFrameRate { get; set; } = 60;

    public bool VSync { get; set; } = true;

    public int Width => (_fixedSize ?? _rule.Opening).Width;

    public int Height => (_fixedSize ?? _rule.Opening).Height;

    /// <summary>The part of the screen clear of notches; the whole screen unless a test sets one.</summary>
    public ScreenRect SafeArea => SafeAreaOverride ?? new ScreenRect(0, 0, Width, Height);

    /// <summary>A safe area to stand for a phone's notch (pixels from the top left); null takes the whole screen.</summary>
    public ScreenRect? SafeAreaOverride { get; set; }

    /// <summary>Takes this size from now on, as a resized window would.</summary>
    public void Resize(int width, int height) => _fixedSize = new PixelSize(width, height);

    public void QueueInput(Action<InputState> frameInput) => _scriptedInput.Enqueue(frameInput);

    public void QueuePointerClick(Vector2 position)
    {
        QueueInput(i => i.SetPointer(position, true));
        QueueInput(i => i.SetPointer(position, false));
    }

    public void Open(string title)
    {
    }

    public void UseSizeRule(WindowSizeRule rule) => _rule = rule;

    public void SetRenderingResolution(int width, int height)
    {
    }

    public float BeginFrame(InputState input)
    {
        input.BeginFrame();
        if (_scriptedInput.TryDequeue(out var apply)) apply(input);
        return FrameSeconds;
    }

    public void BeginDraw()
    {
    }

    public void SaveScreenshot(string path) => Log.Warning($"No screenshot in a headless run: '{path}' was not written.");

    public void EndDraw()
    {
    }

    public void Dispose()
    {
    }
}
