using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Game.App.Project;
using Raylib_cs;

namespace Game.Benchmarks;

/// <summary>
/// One frame of an interface of 150 elements (images, labels in a scrolled list, buttons, layout groups): fitting,
/// layout, the pointer's raycast and drawing. Drawn in a window when there is a display (run under Xvfb), else headless.
/// </summary>
[MemoryDiagnoser]
public class UiBenchmark
{
    private GameHost _host = null!;

    [Params(150)]
    public int Elements { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var dir = Path.Combine(Path.GetTempPath(), "game-benchmarks", Guid.NewGuid().ToString("N"));
        var window = !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        _host = new GameHost(
            new HostOptions { Headless = !window, DataDirectory = dir, LogToConsole = false },
            window ? new RaylibBackend() : new HeadlessBackend(),
            GameProject.Settings);
        if (window)
        {
            _host.OpenWindow("interface benchmark");
            // The window caps frames at 60 a second; measure the work, not the wait.
            Raylib.SetTargetFPS(0);
        }
        InterfaceScene.Build(Elements);
        _host.RunFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.RunFrame();
}
