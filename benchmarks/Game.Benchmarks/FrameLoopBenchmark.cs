/*
 * Measures the engine's per-frame component overhead: Setup fills a headless host with Spinner
 * components, and each measured RunFrame drives their Update and LateUpdate, whose arithmetic is
 * kept trivial.
 */
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Scenes;
using Game.App.Project;

namespace Game.Benchmarks;

/// <summary>One headless frame with a thousand updating components; the aim is no allocation per frame.</summary>
[MemoryDiagnoser]
public class FrameLoopBenchmark
{
    private GameHost _host = null!;

    [Params(1000)]
    public int Components { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var dir = Path.Combine(Path.GetTempPath(), "game-benchmarks", Guid.NewGuid().ToString("N"));
        _host = new GameHost(new HostOptions { Headless = true, DataDirectory = dir, LogToConsole = false }, new HeadlessBackend(), GameProject.Settings);
        for (var i = 0; i < Components; i++)
            new SceneObject($"spinner {i}").AddComponent<Spinner>();
        // One unmeasured frame first, so work done only on a component's first frame stays out of
        // the results.
        _host.RunFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.RunFrame();

    private sealed class Spinner : Component
    {
        private float _angle;

        protected override void Update() => _angle += 90f * SceneObject.Host.Time.DeltaTime;

        /// <summary>
        /// Wrapping keeps the angle below 360, where a small step (1.5 at a delta of 1/60 s) is not
        /// lost to float rounding.
        /// </summary>
        protected override void LateUpdate() => _angle %= 360f;
    }
}
