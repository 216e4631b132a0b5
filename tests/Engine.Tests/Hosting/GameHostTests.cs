/*
 * Checks a game host from start to quit: its frame count, phase order, repeatability, saved files
 * and window size. Most tests go through TestHost and advance it with Frames, while the first
 * builds a GameHost and calls Run. A second host cannot start while one is running, so each must
 * be finished or disposed before the next is created.
 */
using Engine.Hosting;
using Engine.Randomness;
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Hosting;

[Collection(SerialCollection.Name)]
public sealed class GameHostTests
{
    [Fact]
    public void A_headless_run_stops_after_its_frames_and_leaves_the_store_and_the_log()
    {
        var dir = Path.Combine(Path.GetTempPath(), "engine-tests", Guid.NewGuid().ToString("N"));
        var host = new GameHost(new HostOptions { Headless = true, Frames = 600, DataDirectory = dir, LogToConsole = false }, new HeadlessBackend());
        long ended = 0;
        host.FrameEnded += f => ended = f;

        Assert.Equal(0, host.Run());

        Assert.Equal(600, ended);
        // 600 frames make 10 seconds of unscaled time, so each headless frame counts as 1/60
        // second whatever the real clock says.
        Assert.Equal(10f, host.Time.UnscaledTime, 3);
        Assert.True(File.Exists(Path.Combine(dir, "prefs.json")));
        Assert.Contains("Quit after 600 frames", File.ReadAllText(Path.Combine(dir, GameHost.LogFileName)));
        Assert.Null(GameHost.Current);
    }

    /// <summary>
    /// Each Trace call starts its own host from the same seed, so a difference would come from
    /// something other than the seeded random numbers.
    /// </summary>
    [Fact]
    public void Two_headless_runs_give_the_same_frame_trace() => Assert.Equal(Trace(), Trace());

    [Fact]
    public void Callbacks_of_each_phase_run_in_frame_order()
    {
        using var test = new TestHost();
        var order = new List<string>();
        // Callbacks are registered in reverse, so the expected order can only come from the loop
        // and not from the order of registration.
        foreach (var phase in Enum.GetValues<FramePhase>().Reverse())
            test.Host.Loop.Add(phase, () => order.Add(phase.ToString()));
        new SceneObject("probe").AddComponent<PhaseProbe>().Order = order;

        test.Frames(2);

        // Two frames ran and the first half of the entries is skipped, which leaves the second
        // frame. Component updates come before the callbacks of the Update phase, and late updates
        // before those of LateUpdate.
        Assert.Equal(
            ["EarlyUpdate", "component-update", "Update", "Tick", "PostUpdate", "component-late", "LateUpdate", "Draw"],
            order.Skip(order.Count / 2));
    }

    [Fact]
    public void The_store_is_flushed_on_a_clean_quit()
    {
        var test = new TestHost();
        test.Host.Store.SetString("progress", "arena 3");
        // Disposed by hand rather than by using, because the quit must have written the store
        // before the file is read.
        test.Dispose();
        Assert.Contains("arena 3", File.ReadAllText(Path.Combine(test.DataDirectory, "prefs.json")));
    }

    [Fact]
    public void Only_one_host_runs_at_a_time()
    {
        using var test = new TestHost();
        Assert.Throws<InvalidOperationException>(() => new TestHost());
    }

    [Fact]
    public void A_headless_window_is_as_big_as_the_projects_window_opens_unless_given_a_size_of_its_own()
    {
        // Each using statement ends its host before the next one starts, as two cannot run
        // together.
        using (var engineOwn = new TestHost())
            Assert.Equal((800, 600), (engineOwn.Backend.Width, engineOwn.Backend.Height));
        using (var portrait = new TestHost(settings: PortraitProject.Settings))
            Assert.Equal((405, 720), (portrait.Backend.Width, portrait.Backend.Height));

        var dir = Path.Combine(Path.GetTempPath(), "engine-tests", Guid.NewGuid().ToString("N"));
        // The backend is given 500 by 720, which must win over the 405 by 720 that the same
        // project settings open with.
        using var sized = new GameHost(new HostOptions { Headless = true, DataDirectory = dir, LogToConsole = false }, new HeadlessBackend(500, 720), PortraitProject.Settings);
        Assert.Equal((500, 720), (sized.Window.Width, sized.Window.Height));
    }

    private static List<string> Trace()
    {
        // Declared before the host, so it is disposed after it and the seed covers the host's
        // whole life.
        using var seed = EngineRandom.Seed(42);
        using var test = new TestHost();
        var trace = new List<string>();
        var walker = new SceneObject("walker").AddComponent<RandomWalker>();
        // The R format writes the time so that it round-trips, which exposes even a tiny drift
        // between runs.
        test.Host.FrameEnded += frame => trace.Add($"{frame}:{test.Host.Time.Time:R}:{walker.Transform.Position}");
        test.Host.Time.TimeScale = 5f;
        test.Frames(30);
        test.Host.Time.TimeScale = 1f;
        test.Frames(30);
        return trace;
    }

    private sealed class RandomWalker : Component
    {
        /// <summary>
        /// Draws one random number per update, so an extra or missing update would shift every
        /// later position in the trace.
        /// </summary>
        protected override void Update() =>
            Transform.Position += new System.Numerics.Vector3(EngineRandom.Range(-1f, 1f), 0, 1) * SceneObject.Host.Time.DeltaTime;
    }

    private sealed class PhaseProbe : Component
    {
        public List<string> Order { get; set; } = [];

        protected override void Update() => Order.Add("component-update");

        protected override void LateUpdate() => Order.Add("component-late");
    }
}
