using Engine.Assets;
using Engine.Audio;
using Engine.Devices;
using Engine.Di;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Reactive;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Storage;
using Engine.Tasks;
using Engine.Timing;
using Engine.Ui;
using Engine.Tweens;

namespace Engine.Hosting;

/// <summary>
/// Runs the game on one thread, one frame at a time: poll input, advance time, interface events, component
/// updates, tickables, timers with tasks and tweens, late updates, deferred destroys, the store's own flush, then draw.
/// </summary>
public sealed class GameHost : IDisposable
{
    // Scoped to the thread or async flow that runs the host, so hosts side by side in one process stay apart.
    private static readonly AsyncLocal<GameHost?> Running = new();

    private readonly List<ILogSink> _logSinks = [];
    private readonly DataFolder _dataFolder;
    private readonly StoreAutoFlush? _storeAutoFlush;
    private ProjectContext? _project;
    private bool _everFocused;
    private bool _paused;
    private bool _quitRequested;
    private bool _shutDown;

    /// <param name="settings">The game's project settings; null gives the engine's own.</param>
    public GameHost(HostOptions options, IWindowBackend window, ProjectSettings? settings = null)
    {
        if (Current is not null) throw new InvalidOperationException("A game host is already running on this thread.");
        Options = options;
        Settings = settings ?? new ProjectSettings();
        Window = window;
        window.UseSizeRule(Settings.Window);
        // Held until the quit, before the log or the store touch the folder.
        _dataFolder = DataFolder.Claim(options.DataDirectory);
        try
        {
            if (options.LogToConsole) _logSinks.Add(new ConsoleLogSink());
            _logSinks.Add(StartLogFile(options.DataDirectory));
            Running.Value = this;
            // The store is read before the audio device opens: an unusable store file stops the start here.
            Store = new KeyValueStore(options.DataDirectory);
        }
        catch
        {
            // A start that fails lets go of the folder, so this process may start again on it.
            Release();
            throw;
        }

        Audio = new AudioDevice(window);
        Scenes = new SceneManager(this);
        if (options.AutoFlushStore) _storeAutoFlush = new StoreAutoFlush(Store);
        Assets = new AssetCatalog(options.ContentDirectory ?? Path.Combine(AppContext.BaseDirectory, "content"), Loop);
        // Registration order is the order within the update step: timers, then task continuations, then tweens.
        Reactive = EngineReactive.Install(Time, Loop);
        Tasks = new FrameScheduler(Time, Loop);
        Tweens = new TweenRunner(Time, Loop);
        // The interface lays itself out in the draw step before the renderer draws it.
        Ui = new UiSystem(this);
        Renderer = new Renderer(this);
        Log.Info($"Host started ({(window.IsHeadless ? "headless" : "window")}), data folder '{options.DataDirectory}'.");
    }

    public const string LogFileName = "game.log";

    /// <summary>
    /// The host running on this thread or async flow: from its making to its quit, and during its frames.
    /// New scene objects land in its scenes; the game's static store reads reach it.
    /// </summary>
    public static GameHost? Current => Running.Value;

    public HostOptions Options { get; }

    /// <summary>The developer's console, once <see cref="EnableDebugConsole"/> turned it on; null otherwise.</summary>
    public DebugConsole? DebugConsole { get; private set; }

    public ProjectSettings Settings { get; }

    public IWindowBackend Window { get; }

    public GameTime Time { get; } = new();

    public FrameLoop Loop { get; } = new();

    public InputState Input { get; } = new();

    public SceneManager Scenes { get; }

    public KeyValueStore Store { get; }

    public AssetCatalog Assets { get; }

    public EngineReactive Reactive { get; }

    public FrameScheduler Tasks { get; }

    public TweenRunner Tweens { get; }

    public Device Device { get; } = new();

    public AudioDevice Audio { get; }

    public UiSystem Ui { get; }

    public Renderer Renderer { get; }

    public bool IsPaused => _paused;

    /// <summary>The root context of this host's services, created empty on first use unless started with installers.</summary>
    public ProjectContext Project => _project ??= ProjectContext.Start(this, []);

    public bool HasProject => _project is not null;

    /// <summary>Where this host's log lines go: its log file, and the console when asked for.</summary>
    internal IReadOnlyList<ILogSink> LogSinks => _logSinks;

    /// <summary>Raised once the frame is over (after drawing), with its number; traces and tests watch it.</summary>
    public event Action<long>? FrameEnded;

    /// <summary>Raised before the objects are destroyed at a clean quit, so contexts can dispose their services.</summary>
    public event Action? ShuttingDown;

    /// <summary>Asks the loop to stop after the current frame.</summary>
    public void Quit() => _quitRequested = true;

    public void OpenWindow(string title) => Window.Open(title);

    /// <summary>Runs frames until the frame limit, a quit request or the window's close; then quits cleanly.</summary>
    public int Run()
    {
        while (true)
        {
            var last = IsLastFrame();
            RunFrame(last);
            if (last) break;
        }
        Shutdown();
        return 0;
    }

    private bool IsLastFrame() =>
        _quitRequested || Window.CloseRequested || (Options.Frames is { } limit && Time.FrameCount + 1 >= limit);

    /// <summary>Starts the root context with <paramref name="installers"/>; it must not exist yet.</summary>
    /// <summary>Turns the debug console on, its overlay above every canvas, for the rest of the run.</summary>
    public DebugConsole EnableDebugConsole()
    {
        if (DebugConsole is not null) return DebugConsole;
        DebugConsole = new DebugConsole();
        DebugConsoleOverlay.Create(DebugConsole, Settings.SortingLayers.Names[^1]);
        return DebugConsole;
    }

    public ProjectContext StartProject(IEnumerable<IInstaller> installers)
    {
        if (_project is not null) throw new InvalidOperationException("The project context already exists; ResetProject() it first.");
        return _project = ProjectContext.Start(this, installers);
    }

    /// <summary>Disposes the root context (and the scene contexts still running under it) so the next use starts afresh.</summary>
    public void ResetProject()
    {
        var project = _project;
        _project = null;
        project?.Dispose();
    }

    public void RunFrame() => RunFrame(false);

    private void RunFrame(bool last)
    {
        var outer = Running.Value;
        // Setting the flow's host costs an allocation, so only a frame driven from another flow pays it.
        if (!ReferenceEquals(outer, this)) Running.Value = this;
        try
        {
            RunFrameSteps(last);
        }
        finally
        {
            if (!ReferenceEquals(outer, this)) Running.Value = outer;
        }
    }

    private void RunFrameSteps(bool last)
    {
        var realDelta = Window.BeginFrame(Input);
        Time.Advance(realDelta);
        UpdatePause();

        Scenes.ProcessPendingLoads();
        Loop.Run(FramePhase.EarlyUpdate);
        Scenes.RunUpdates();
        Loop.Run(FramePhase.Update);
        Loop.Run(FramePhase.Tick);
        Loop.Run(FramePhase.PostUpdate);
        Scenes.RunLateUpdates();
        Loop.Run(FramePhase.LateUpdate);
        Scenes.RunDeferredDestroys();
        _storeAutoFlush?.Step(Time.UnscaledDeltaTime);

        Window.BeginDraw();
        Loop.Run(FramePhase.Draw);
        if (last && Options.ScreenshotPath is { } shot) SaveScreenshot(shot);
        Window.EndDraw();
        FrameEnded?.Invoke(Time.FrameCount);
    }

    private void SaveScreenshot(string path)
    {
        try
        {
            Window.SaveScreenshot(path);
        }
        catch (Exception ex)
        {
            Log.Exception(ex);
        }
    }

    /// <summary>Window focus and minimise stand for the phone's pause; pausing flushes the store.</summary>
    private void UpdatePause()
    {
        var focused = Window.HasFocus;
        _everFocused |= focused;
        var paused = Window.IsMinimized || (_everFocused && !focused);
        if (paused == _paused) return;
        _paused = paused;
        Scenes.NotifyPause(paused);
        if (paused) Store.FlushIfDirty();
    }

    /// <summary>The clean quit: destroy callbacks run, the store is flushed, the window closes.</summary>
    public void Shutdown()
    {
        if (_shutDown) return;
        _shutDown = true;
        var outer = Running.Value;
        Running.Value = this;
        try
        {
            ShutdownSteps();
        }
        finally
        {
            Running.Value = ReferenceEquals(outer, this) ? null : outer;
            Release();
        }
    }

    /// <summary>A log file that cannot be started (its place taken by a folder, say) makes the data folder unusable for the run.</summary>
    private static FileLogSink StartLogFile(string folder)
    {
        var path = Path.Combine(folder, LogFileName);
        try
        {
            return FileLogSink.StartNew(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"The data folder '{folder}' cannot be used: the log file '{path}' cannot be started ({ex.Message}).", ex);
        }
    }

    /// <summary>Closes this host's log files and lets go of its data folder; the running-host slot too while it is this one.</summary>
    private void Release()
    {
        if (ReferenceEquals(Running.Value, this)) Running.Value = null;
        for (var i = _logSinks.Count - 1; i >= 0; i--)
        {
            if (_logSinks[i] is IDisposable sink) sink.Dispose();
        }
        _logSinks.Clear();
        _dataFolder.Dispose();
    }

    private void ShutdownSteps()
    {
        try
        {
            ShuttingDown?.Invoke();
        }
        catch (Exception ex)
        {
            Log.Exception(ex);
        }
        // Scene services go before project services, and both before the objects they may still use.
        ResetProject();
        Scenes.DestroyAll();
        // A clean quit always leaves the store file, even for a run that stored nothing yet.
        if (Store.IsDirty || !File.Exists(Store.FilePath)) Store.Save();
        Log.Info($"Quit after {Time.FrameCount} frames.");
        Assets.Dispose();
        Tweens.Dispose();
        Tasks.Dispose();
        Reactive.Dispose();
        Audio.Dispose();
        Ui.Dispose();
        Window.Dispose();
    }

    public void Dispose() => Shutdown();
}
