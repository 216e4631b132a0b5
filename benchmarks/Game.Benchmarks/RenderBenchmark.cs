using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Game.App.Project;
using Raylib = Raylib_cs.Raylib;

namespace Game.Benchmarks;

/// <summary>
/// One whole frame with 200 lit primitives, each with a blob shadow, under one camera, and an interface over
/// them, in a real window
/// (run under Xvfb). Without a display it falls back to the headless host: then it measures the same frame
/// walked through a painter that draws nothing.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class RenderBenchmark
{
    private const int Primitives = 200;
    private static readonly Shape[] Shapes = [Shape.Box, Shape.Sphere, Shape.Cylinder, Shape.Capsule, Shape.Cone];

    private GameHost _host = null!;

    /// <summary>Interface elements drawn over the scene.</summary>
    [Params(0, 150)]
    public int Elements { get; set; }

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
        _host.Renderer.AddFeature(new OutlineFeature("OutlineObject"));

        var rig = new SceneObject("camera");
        rig.Transform.Position = new Vector3(0, 14, -14);
        rig.Transform.EulerAngles = new Vector3(45, 0, 0);
        rig.AddComponent<Camera>().FieldOfView = 50f;
        new SceneObject("ground").AddComponent<MeshRenderer>().Shape = Shape.Plane;

        var colorId = Shader.PropertyToId("_Color");
        for (var i = 0; i < Primitives; i++)
        {
            var obj = new SceneObject("unit");
            obj.Transform.Position = new Vector3(i % 20 - 9.5f, 0.5f, i / 20 * 1.2f - 4f);
            obj.Transform.LocalScale = new Vector3(0.6f);
            var shape = obj.AddComponent<MeshRenderer>();
            shape.Shape = Shapes[i % Shapes.Length];
            shape.Material.SetColor(colorId, new Color((byte)(80 + i % 150), 120, (byte)(200 - i % 150)));
            obj.AddComponent<BlobShadow>().Size = 0.9f;
        }
        if (Elements > 0) InterfaceScene.Build(Elements);
        _host.RunFrame();
    }

    [Benchmark]
    public void DrawnFrame() => _host.RunFrame();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
