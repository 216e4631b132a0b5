using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Game.App.Project;
using Raylib = Raylib_cs.Raylib;

namespace Game.Benchmarks;

/// <summary>
/// One whole frame of the drawing benchmarks' scene (200 lit primitives, each with a blob shadow, outlined or not)
/// under one camera, and an interface over them, in a real window
/// (run under Xvfb). Without a display it falls back to the headless host: then it measures the same frame
/// walked through a painter that draws nothing.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class RenderBenchmark
{
    private GameHost _host = null!;

    /// <summary>Interface elements drawn over the scene.</summary>
    [Params(0, 150)]
    public int Elements { get; set; }

    /// <summary>Every primitive outlined by the outline pass.</summary>
    [Params(false, true)]
    public bool Outlines { get; set; }

    public static bool HasDisplay => !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    [GlobalSetup]
    public void Setup()
    {
        var dir = Path.Combine(Path.GetTempPath(), "render-benchmark", Guid.NewGuid().ToString("N"));
        var options = new HostOptions { DataDirectory = dir, LogToConsole = false, Headless = !HasDisplay };
        _host = new GameHost(options, HasDisplay ? new RaylibBackend() : new HeadlessBackend(), GameProject.Settings);
        if (HasDisplay)
        {
            _host.OpenWindow("render benchmark");
            // The window caps a frame at 1/60 s; the benchmark wants the frame's own cost.
            Raylib.SetTargetFPS(0);
        }
        _host.Renderer.AddFeature(new OutlineFeature(RenderScene.OutlinePass));

        RenderScene.Build(Outlines);
        if (Elements > 0) InterfaceScene.Build(Elements);
        _host.RunFrame();
    }

    [Benchmark]
    public void DrawnFrame() => _host.RunFrame();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
