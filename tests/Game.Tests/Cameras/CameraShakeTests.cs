/*
 * Runs camera shakes on a headless game and reads the noise gains after a counted number of
 * frames. A shake moves amplitude and frequency from their current values to the given strength,
 * holds them, then brings them to rest at amplitude 0 and frequency 1. Since a frame has a fixed
 * length, frame counts stand for exact times.
 */
using Engine.Rendering;
using Engine.Scenes;
using Game.App.Cameras;
using Game.Tests.Support;

namespace Game.Tests.Cameras;

public sealed class CameraShakeTests
{
    // Headless frames are exactly 1/60 s.
    private const int FramesPerSecond = 60;

    [Fact]
    public void A_shake_ramps_up_holds_and_settles_at_rest_on_real_time()
    {
        using var game = new HeadlessGame();
        // With game time stopped, the shake can only advance on unscaled time.
        game.Host.Time.TimeScale = 0f;
        var noise = NoisyCamera("World", out var camera);
        noise.AmplitudeGain = 1f;

        camera.DoShake(intensity: 3f, frequency: 5f, duration: 0.5f, inDuration: 0.5f, outDuration: 0.5f);
        // 15 frames are 0.25 s, half of the ramp: amplitude is midway from 1 to 3, and frequency
        // midway from 1 to 5.
        game.Frames(FramesPerSecond / 4);
        Assert.Equal(2f, noise.AmplitudeGain, 2);
        Assert.Equal(3f, noise.FrequencyGain, 2);

        // Now at 0.75 s, past the 0.5 s ramp and inside the hold that follows it, so both gains
        // are exactly at their targets.
        game.Frames(FramesPerSecond / 2);
        Assert.Equal((3f, 5f), (noise.AmplitudeGain, noise.FrequencyGain));

        // Now at 1.75 s, beyond the 1.5 s that ramp, hold and settling take together.
        game.Frames(FramesPerSecond);
        Assert.Equal((0f, 1f), (noise.AmplitudeGain, noise.FrequencyGain));
    }

    [Fact]
    public void Without_a_ramp_up_the_shake_is_at_full_strength_on_the_next_frame()
    {
        using var game = new HeadlessGame();
        var noise = NoisyCamera("World", out var camera);

        camera.DoShake(2f, 4f, duration: 1f, inDuration: 0f, outDuration: 1f);
        game.Frames(1);

        Assert.Equal((2f, 4f), (noise.AmplitudeGain, noise.FrequencyGain));
    }

    [Fact]
    public void A_new_shake_cuts_the_running_one_and_starts_from_where_it_got()
    {
        using var game = new HeadlessGame();
        var noise = NoisyCamera("World", out var camera);
        camera.DoShake(4f, 1f, duration: 5f, inDuration: 1f, outDuration: 5f);
        game.Frames(FramesPerSecond / 2);
        Assert.Equal(2f, noise.AmplitudeGain, 2);

        // The first shake would hold amplitude 4 for seconds yet, so finding the camera at rest
        // one second later shows that it was cut and did not write over the new one.
        camera.DoShake(0.5f, 1f, duration: 0f, inDuration: 0f, outDuration: 0.5f);
        game.Frames(FramesPerSecond);

        Assert.Equal((0f, 1f), (noise.AmplitudeGain, noise.FrequencyGain));
    }

    [Fact]
    public void The_holder_shakes_its_cameras_with_noise_and_a_camera_without_noise_stays_still()
    {
        using var game = new HeadlessGame();
        var holder = new SceneObject("MainCameras").AddComponent<MainCameras>();
        var noise = NoisyCamera("World", out var world);
        world.Transform.SetParent(holder.Transform);
        var ui = new SceneObject("Ui").AddComponent<Camera>();
        ui.Transform.SetParent(holder.Transform);

        holder.DoShake(1f, 2f, duration: 1f, inDuration: 0f, outDuration: 1f);
        // Shaking a camera that has no noise component must do nothing, and in particular must not
        // add one.
        ui.DoShake(1f, 2f, duration: 1f, inDuration: 0f, outDuration: 1f);
        game.Frames(1);

        Assert.Equal((1f, 2f), (noise.AmplitudeGain, noise.FrequencyGain));
        Assert.Null(ui.Get<CameraNoise>());
    }

    private static CameraNoise NoisyCamera(string name, out Camera camera)
    {
        var obj = new SceneObject(name);
        camera = obj.AddComponent<Camera>();
        return obj.AddComponent<CameraNoise>();
    }
}
