/*
 * Checks that an async flow can wait on a scene load and on frames while staying on the main
 * thread. The flow advances only as the test steps the host, and it notes the frame number at each
 * stage for the final comparison.
 */
using Engine.Hosting;
using Engine.Tasks;
using Engine.Tests.Support;

namespace Engine.Tests.Hosting;

public sealed class HostFlowTests
{
    [Fact]
    public void A_flow_awaits_a_scene_load_and_ten_fast_frames_on_the_main_thread()
    {
        using var test = new TestHost();
        test.Host.Scenes.Register(new LambdaScene("SimpleCore", _ => { }));
        var mainThread = Environment.CurrentManagedThreadId;
        var trace = new List<string>();

        async Task Loading()
        {
            await test.Host.Scenes.LoadSceneAsync("SimpleCore");
            trace.Add($"loaded@{test.Host.Time.FrameCount}");
            test.Host.Time.TimeScale = 5f;
            await test.Host.Tasks.DelayFrames(10, FramePhase.PostUpdate);
            trace.Add($"fast-done@{test.Host.Time.FrameCount}:{test.Host.Time.DeltaTime * 60f:0.##}");
            test.Host.Time.TimeScale = 1f;
            Assert.Equal(mainThread, Environment.CurrentManagedThreadId);
        }

        // The task is not awaited here: its continuations need frames, which the next call
        // supplies. Fifteen are enough, as the flow ends in frame 11.
        Loading().Forget();
        test.Frames(15);

        // The load completes in frame 1 and ten more frames lead to 11. With a time scale of 5 the
        // delta is 5/60 second, which times 60 prints as 5.
        Assert.Equal(["loaded@1", "fast-done@11:5"], trace);
        Assert.Equal(1f, test.Host.Time.TimeScale);
    }
}
