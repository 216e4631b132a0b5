using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Rendering;
using Game.App.Project;
using Raylib_cs;
using Color = Engine.Rendering.Color;

namespace Game.Benchmarks;

/// <summary>
/// The drawing benchmarks' scene drawn four ways in one run, in a window made with the game's window settings and
/// the frame cap off (run under Xvfb): raw Raylib-cs with one call per shape part (the baseline), raw Raylib-cs
/// instanced, and the engine's frame plain and instanced. Before measuring, each process checks that the raw
/// one-call picture is byte-identical to the engine's plain one, and writes how far the instanced pictures are from
/// it and the draw calls of a frame of each.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class RenderComparisonBenchmark
{
    private GameHost _host = null!;
    private RaylibBackend _backend = null!;
    private RawSceneDrawing _raw = null!;
    private bool _capture;
    private Color[]? _captured;

    /// <summary>Every primitive outlined by the outline pass.</summary>
    [Params(false, true)]
    public bool Outlines { get; set; }

    [GlobalSetup(Target = nameof(OursPlain))]
    public void SetupPlain() => Setup(instancing: false);

    [GlobalSetup(Targets = [nameof(OursInstanced), nameof(RawOneCall), nameof(RawInstanced)])]
    public void SetupInstanced() => Setup(instancing: true);

    private void Setup(bool instancing)
    {
        if (!RenderBenchmark.HasDisplay) throw new InvalidOperationException("The drawing comparison needs a display (run it under xvfb-run).");
        var dir = Path.Combine(Path.GetTempPath(), "render-benchmark", Guid.NewGuid().ToString("N"));
        _backend = new RaylibBackend();
        _host = new GameHost(new HostOptions { DataDirectory = dir, LogToConsole = false }, _backend, GameProject.Settings);
        _host.OpenWindow("render comparison");
        // The window caps a frame at 1/60 s; the benchmark wants the frame's own cost.
        Raylib.SetTargetFPS(0);
        var outline = new OutlineFeature(RenderScene.OutlinePass);
        _host.Renderer.AddFeature(outline);
        var (camera, renderers, shadows) = RenderScene.Build(Outlines);
        _host.Loop.Add(FramePhase.Draw, AfterOurDraw);
        _host.RunFrame();
        _raw = new RawSceneDrawing(camera, renderers, shadows, _host.Renderer.Light, Outlines ? outline : null);

        Check();
        _backend.Instancing = instancing;
        _host.RunFrame();
    }

    /// <summary>Compares the four pictures and counts each drawing's calls; a raw one-call picture unlike the plain one stops the run.</summary>
    private void Check()
    {
        var painter = (RaylibPainter)_host.Window.Painter;
        _backend.Instancing = false;
        var (plain, plainDraws, plainImmediate) = OurFrame(painter);
        _backend.Instancing = true;
        var (instanced, instancedDraws, instancedImmediate) = OurFrame(painter);
        _raw.DrawOneCallFrame(() => _captured = Screen());
        var rawOneCall = _captured!;
        var rawOneCallDraws = _raw.LastFrame;
        _raw.DrawInstancedFrame(() => _captured = Screen());
        var rawInstanced = _captured!;
        var rawInstancedDraws = _raw.LastFrame;

        var pixels = plain.Length;
        Console.WriteLine($"// window {_host.Window.Width}x{_host.Window.Height}, {pixels} pixels, outlines {Outlines}");
        Console.WriteLine($"// draw calls a frame: raw one-call {rawOneCallDraws.MeshDraws} mesh + {rawOneCallDraws.Immediate} immediate discs; "
                          + $"ours plain {plainDraws} mesh + {plainImmediate} immediate; raw instanced {rawInstancedDraws.MeshDraws} mesh; "
                          + $"ours instanced {instancedDraws} mesh + {instancedImmediate} immediate");
        Console.WriteLine($"// raw one-call vs ours plain: {Describe(rawOneCall, plain)}");
        Console.WriteLine($"// raw instanced vs ours instanced: {Describe(rawInstanced, instanced)}");
        Console.WriteLine($"// ours instanced vs ours plain: {Describe(instanced, plain)}");
        if (Differences(rawOneCall, plain).Differing != 0)
            throw new InvalidOperationException("The raw one-call picture is not the engine's plain picture; the comparison would not be like with like.");
    }

    private (Color[] Picture, long MeshDraws, long Immediate) OurFrame(RaylibPainter painter)
    {
        var (draws, immediate) = (painter.MeshDraws, painter.ImmediateShapes);
        _capture = true;
        _host.RunFrame();
        return (_captured!, painter.MeshDraws - draws, painter.ImmediateShapes - immediate);
    }

    private void AfterOurDraw()
    {
        if (!_capture) return;
        _capture = false;
        _captured = Screen();
    }

    private static Color[] Screen()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var pixels = new Color[image.Width * image.Height];
            for (var y = 0; y < image.Height; y++)
            {
                for (var x = 0; x < image.Width; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    pixels[y * image.Width + x] = new Color(c.R, c.G, c.B, c.A);
                }
            }
            return pixels;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static string Describe(Color[] a, Color[] b)
    {
        var (differing, largest) = Differences(a, b);
        return differing == 0 ? "byte-identical" : $"{differing} pixels differ, the largest by {largest}";
    }

    private static (int Differing, int Largest) Differences(Color[] a, Color[] b)
    {
        if (a.Length != b.Length) return (Math.Max(a.Length, b.Length), 255);
        var differing = 0;
        var largest = 0;
        for (var i = 0; i < a.Length; i++)
        {
            var off = Math.Max(Math.Max(Math.Abs(a[i].R - b[i].R), Math.Abs(a[i].G - b[i].G)), Math.Max(Math.Abs(a[i].B - b[i].B), Math.Abs(a[i].A - b[i].A)));
            if (off == 0) continue;
            differing++;
            largest = Math.Max(largest, off);
        }
        return (differing, largest);
    }

    [Benchmark(Baseline = true)]
    public void RawOneCall() => _raw.DrawOneCallFrame();

    [Benchmark]
    public void RawInstanced() => _raw.DrawInstancedFrame();

    [Benchmark]
    public void OursPlain() => _host.RunFrame();

    [Benchmark]
    public void OursInstanced() => _host.RunFrame();

    [GlobalCleanup]
    public void Cleanup()
    {
        _raw.Dispose();
        _host.Dispose();
    }
}
