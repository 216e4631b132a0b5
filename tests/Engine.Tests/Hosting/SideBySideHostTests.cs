/*
 * Runs two headless hosts at once, each on a thread of its own, and checks that neither sees the
 * other's scene objects, log lines, stored value or frame ticks. Both threads are joined before
 * any result is read, so the runs' properties need no locking.
 */
namespace Engine.Tests.Hosting;

public sealed class SideBySideHostTests
{
    private const int Frames = 30;

    [Fact]
    public void Two_headless_hosts_on_two_threads_keep_their_scenes_logs_stores_and_frames_apart()
    {
        using var barrier = new Barrier(2);
        SideBySideRun[] runs = [new("left", Frames, barrier), new("right", Frames, barrier)];
        var threads = runs.Select(r => new Thread(r.Run)).ToArray();
        foreach (var thread in threads)
            thread.Start();
        foreach (var thread in threads)
            thread.Join();

        foreach (var run in runs)
        {
            // An exception on a run's thread is kept in Failure, so checking it first shows the
            // cause.
            Assert.Null(run.Failure);
            var other = runs.Single(r => r != run).Name;
            Assert.Equal(Frames, run.Updates);
            Assert.Equal(Frames, run.DefaultFrameTicks);
            Assert.Equal([run.Name], run.ObjectNames);
            Assert.Equal(run.Name, run.Stored);
            Assert.Contains($"{run.Name} frame {Frames}", run.LogFile, StringComparison.Ordinal);
            Assert.DoesNotContain($"{other} frame", run.LogFile, StringComparison.Ordinal);
            Assert.Contains($"{run.Name} frame {Frames}", run.Captured);
            Assert.DoesNotContain(run.Captured, m => m.Contains($"{other} frame", StringComparison.Ordinal));
        }
    }
}
