/*
 * Drives one headless host through a fixed number of frames and keeps what it produced, for a test
 * to compare with a run on another thread. Run takes the frame results while the host is alive,
 * then disposes it and reads the store and the log back from the data directory. The shared
 * barrier needs one participant per run, and the results are complete only once the thread has
 * ended.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Storage;
using Engine.Tests.Support;
using R3;

namespace Engine.Tests.Hosting;

/// <summary>One headless host on a thread of its own: a scene, a logging component, R3's default frames and a stored value.</summary>
internal sealed class SideBySideRun(string name, int frames, Barrier barrier)
{
    public const string OwnerKey = "owner";

    public string Name => name;

    public Exception? Failure { get; private set; }

    public int Updates { get; private set; }

    public int DefaultFrameTicks { get; private set; }

    public IReadOnlyList<string> ObjectNames { get; private set; } = [];

    public string Stored { get; private set; } = "";

    public string LogFile { get; private set; } = "";

    public IReadOnlyList<string> Captured { get; private set; } = [];

    public void Run()
    {
        try
        {
            using var capture = Log.Capture();
            string dataDirectory;
            // The inner block ends the host before its files are read back, while the log capture
            // outlives it. The directory path is copied out for use after the block.
            using (var test = new TestHost())
            {
                dataDirectory = test.DataDirectory;
                var host = test.Host;
                host.Scenes.Register(new LambdaScene(name, _ => new SceneObject(name).AddComponent<FrameLogger>()));
                var scene = host.Scenes.LoadScene(name);
                using var ticks = Observable.EveryUpdate().Subscribe(_ => DefaultFrameTicks++);
                host.Store.SetString(OwnerKey, name);
                for (var i = 0; i < frames; i++)
                {
                    // Both hosts run each frame at the same time.
                    barrier.SignalAndWait();
                    host.RunFrame();
                }
                ObjectNames = [.. host.Scenes.LoadedScenes.SelectMany(s => s.AllObjects()).Select(o => o.Name)];
                Updates = scene.RootObjects[0].Get<FrameLogger>()!.Updates;
            }
            Stored = new KeyValueStore(dataDirectory).GetString(OwnerKey);
            LogFile = File.ReadAllText(Path.Combine(dataDirectory, GameHost.LogFileName));
            Captured = [.. capture.Entries.Select(e => e.Message)];
        }
        catch (Exception ex)
        {
            Failure = ex;
            // Leaving the barrier lets the other run go on alone instead of waiting for a signal
            // that will not come.
            barrier.RemoveParticipant();
        }
    }

    private sealed class FrameLogger : Component
    {
        public int Updates { get; private set; }

        protected override void Update() => Log.Info($"{Name} frame {++Updates}");
    }
}
