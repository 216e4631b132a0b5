using Engine.Devices;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Hosting;

/// <summary>A real desktop window, sized by the project's rule.</summary>
public sealed class RaylibBackend : IWindowBackend
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    // Raylib drives one window per process, whatever the number of hosts.
    private static RaylibBackend? _openWindow;
    private readonly RaylibPainter _painter = new();
    private readonly Queue<Action<InputState>> _scriptedInput = new();
    private bool _scriptHoldsPointer;
    private WindowSizeRule _rule = new();
    private bool _open;
    private bool _drawing;
    private int _targetFrameRate = 60;
    private bool _vSync = true;

    public bool IsHeadless => false;

    public bool CloseRequested => _open && Raylib.WindowShouldClose();

    public bool HasFocus => _open && Raylib.IsWindowFocused();

    public bool IsMinimized => _open && Raylib.IsWindowMinimized();

    public IPainter Painter => _painter;

    /// <summary>
    /// Shapes of one mesh drawn as one instanced call each pass, ground discs as one mesh (on by default); off, one
    /// call per shape and the discs through raylib's immediate mode. Both draw the same picture.
    /// </summary>
    public bool Instancing
    {
        get => _painter.Instancing;
        set => _painter.Instancing = value;
    }

    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set
        {
            _targetFrameRate = Math.Max(0, value);
            if (_open) Raylib.SetTargetFPS(_targetFrameRate);
        }
    }

    public bool VSync
    {
        get => _vSync;
        set
        {
            _vSync = value;
            if (!_open) return;
            if (value) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }

    public void UseSizeRule(WindowSizeRule rule) => _rule = rule;

    public void SetRenderingResolution(int width, int height)
    {
        if (!_open || width <= 0 || height <= 0) return;
        if (width != Width || height != Height) Raylib.SetWindowSize(Math.Min(width, _rule.MaxWidth ?? width), height);
    }

    public int Width => _open ? Raylib.GetScreenWidth() : 0;

    public int Height => _open ? Raylib.GetScreenHeight() : 0;

    public ScreenRect SafeArea => new(0, 0, Width, Height);

    public void Open(string title)
    {
        // Refused before touching raylib: its flags belong to the window that is open.
        if (Interlocked.CompareExchange(ref _openWindow, this, null) is not null)
            throw new InvalidOperationException("A game window is already open in this process.");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(_rule.Opening.Width, _rule.Opening.Height, title);
        if (!Raylib.IsWindowReady())
        {
            _openWindow = null;
            throw new InvalidOperationException("The game window could not be opened (is there a display?).");
        }
        _open = true;
        if (_rule.Aspect is { } aspect) FitToDisplay(aspect);
        if (_rule.Minimum is { } minimum) Raylib.SetWindowMinSize(minimum.Width, minimum.Height);
        Raylib.SetTargetFPS(_targetFrameRate);
        Raylib.SetExitKey(KeyboardKey.Null);
        _painter.Load();
    }

    /// <summary>At the rule's ratio, as tall as the display comfortably allows, never wider than the rule's maximum.</summary>
    private void FitToDisplay(PixelSize aspect)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var displayHeight = Raylib.GetMonitorHeight(monitor);
        var displayWidth = Raylib.GetMonitorWidth(monitor);
        var height = displayHeight > 0 ? (int)(displayHeight * 0.9f) : _rule.Opening.Height;
        if (_rule.MaxWidth is { } widest) height = Math.Min(height, widest * aspect.Height / aspect.Width);
        var width = Math.Min(_rule.MaxWidth ?? int.MaxValue, height * aspect.Width / aspect.Height);
        if (displayWidth > 0 && width > displayWidth)
        {
            width = displayWidth;
            height = width * aspect.Height / aspect.Width;
        }
        Raylib.SetWindowSize(width, height);
        if (displayWidth > 0) Raylib.SetWindowPosition((displayWidth - width) / 2, Math.Max(0, (displayHeight - height) / 2));
    }

    public float BeginFrame(InputState input)
    {
        input.BeginFrame();
        foreach (var key in Keys)
            input.SetKey(key, Raylib.IsKeyDown((KeyboardKey)(int)key));
        if (_scriptedInput.TryDequeue(out var apply))
        {
            apply(input);
            _scriptHoldsPointer = input.PointerHeld;
        }
        // While a scripted finger is down the mouse would lift it; it comes back once the script lets go.
        else if (!_scriptHoldsPointer)
        {
            input.SetPointer(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
        }
        return Raylib.GetFrameTime();
    }

    public void QueueInput(Action<InputState> frameInput) => _scriptedInput.Enqueue(frameInput);

    public void BeginDraw()
    {
        Raylib.BeginDrawing();
        _drawing = true;
    }

    public void SaveScreenshot(string path)
    {
        if (!_drawing) throw new InvalidOperationException("A screenshot is taken while a frame is being drawn.");
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        // Shapes are batched until the frame ends: draw them now so the capture holds them.
        _painter.Flush();
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full)) Log.Error($"The screenshot could not be written to '{full}'.");
            else Log.Info($"Screenshot saved to '{full}'.");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void EndDraw()
    {
        Raylib.EndDrawing();
        _drawing = false;
    }

    public void Dispose()
    {
        if (!_open) return;
        _painter.Unload();
        Raylib.CloseWindow();
        _open = false;
        _openWindow = null;
    }
}
