/*
 * Checks when particle systems emit, age, pause, stop and draw. Each test builds emitters with the
 * Emitter helper, steps a headless host by whole frames of 1/60 second and compares particle
 * counts and state flags. The engine's random source is seeded for the length of each test, so
 * runs repeat. Stopping only ends emission: a system counts as stopped once its last particle has
 * died.
 */
using System.Numerics;
using Engine.Particles;
using Engine.Randomness;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tests.Support;
using Engine.Ui;

namespace Engine.Tests.Particles;

/// <summary>
/// Tests that share a collection do not run in parallel with each other.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class ParticleSystemTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly Renderer _renderer;
    private readonly IDisposable _seed = EngineRandom.Seed(7);

    public ParticleSystemTests() => _renderer = _host.Host.Renderer;

    public void Dispose()
    {
        _seed.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// By default the emitter has no rate and no bursts, so it emits only what a test asks for.
    /// Particles live 5 seconds, longer than most tests run.
    /// </summary>
    private static ParticleSystem Emitter(string name = "fx", float rate = 0f, float lifetime = 5f, params ParticleBurst[] bursts)
    {
        var system = new SceneObject(name).AddComponent<ParticleSystem>();
        system.RateOverTime = rate;
        system.StartLifetime = lifetime;
        system.Bursts = [.. bursts];
        return system;
    }

    /// <summary>
    /// The counts are read after 1, 29, 31 and 61 frames. The burst at 0.5 seconds falls near frame
    /// 30 and the loop begins again near frame 60, so reading a frame to either side avoids
    /// rounding. The last count is 10 + 5 + 10, and a lifetime of 10 seconds keeps them all alive.
    /// </summary>
    [Fact]
    public void Bursts_come_at_their_times_and_again_each_loop()
    {
        var system = Emitter(bursts: [new ParticleBurst(0f, 10), new ParticleBurst(0.5f, 5)]);
        system.Duration = 1f;
        system.StartLifetime = 10f;

        _host.Frames(1);
        Assert.Equal(10, system.ParticleCount);
        _host.Frames(28);
        Assert.Equal(10, system.ParticleCount);
        _host.Frames(2);
        Assert.Equal(15, system.ParticleCount);
        _host.Frames(30);
        Assert.Equal(25, system.ParticleCount);
    }

    [Theory]
    [InlineData(60f, 60)]
    [InlineData(12f, 12)]
    public void Rate_over_time_emits_that_many_a_second(float rate, int expected)
    {
        var system = Emitter(rate: rate);

        _host.Frames(60);

        // Summing frame times may leave the last particle just short of due, so one fewer is
        // accepted.
        Assert.InRange(system.ParticleCount, expected - 1, expected);
    }

    [Fact]
    public void Particles_die_at_the_end_of_their_lifetime()
    {
        var system = Emitter(lifetime: 0.5f, bursts: new ParticleBurst(0f, 20));
        system.Looping = false;
        system.Duration = 0.1f;

        // Emission ends after 0.1 seconds, but at 29 frames, about 0.48 seconds, the particles are
        // still alive. That is why the system is neither emitting nor stopped until 31 frames have
        // passed.
        _host.Frames(29);
        Assert.Equal(20, system.ParticleCount);
        Assert.False(system.IsEmitting);
        Assert.False(system.IsStopped);
        _host.Frames(2);
        Assert.Equal(0, system.ParticleCount);
        Assert.True(system.IsStopped);
    }

    /// <summary>
    /// A time scale of zero gives the scaled system no time to emit in, while 30 unscaled frames at
    /// 60 a second give 30 particles, or 29 with rounding.
    /// </summary>
    [Fact]
    public void Scaled_time_stops_the_simulation_at_time_scale_zero_unless_it_runs_unscaled()
    {
        var scaled = Emitter(rate: 60f);
        var unscaled = Emitter(rate: 60f);
        unscaled.UseUnscaledTime = true;
        _host.Host.Time.TimeScale = 0f;

        _host.Frames(30);

        Assert.Equal(0, scaled.ParticleCount);
        Assert.InRange(unscaled.ParticleCount, 29, 30);
    }

    [Fact]
    public void Stop_and_clear_reach_child_systems_unless_told_not_to()
    {
        var parent = Emitter("parent", rate: 30f);
        var child = Emitter("child", rate: 30f);
        child.Transform.SetParent(parent.Transform);
        _host.Frames(10);

        parent.Stop(withChildren: false);
        Assert.False(parent.IsEmitting);
        // About five particles are still alive after ten frames at 30 a second, so the parent goes
        // on playing without emitting.
        Assert.False(parent.IsStopped);
        Assert.True(parent.IsPlaying);
        Assert.True(child.IsEmitting);

        parent.Stop();
        var countsAfterStop = (parent.ParticleCount, child.ParticleCount);
        _host.Frames(10);
        Assert.False(child.IsEmitting);
        Assert.Equal(countsAfterStop, (parent.ParticleCount, child.ParticleCount));

        parent.Clear(withChildren: false);
        Assert.Equal(0, parent.ParticleCount);
        Assert.True(child.ParticleCount > 0);

        parent.Play();
        parent.Clear();
        Assert.Equal((0, 0), (parent.ParticleCount, child.ParticleCount));
        // Neither system holds a particle now, so both can be playing only because Play on the
        // parent also restarted the child.
        Assert.True(parent.IsPlaying && child.IsPlaying);
    }

    [Fact]
    public void A_paused_system_freezes_until_played_again()
    {
        var system = Emitter(rate: 60f, lifetime: 0.2f);
        _host.Frames(6);
        system.Pause();
        var frozen = system.ParticleCount;

        _host.Frames(30);
        Assert.True(system.IsPaused);
        Assert.Equal(frozen, system.ParticleCount);

        system.Play();
        _host.Frames(30);
        Assert.True(system.IsPlaying);
        // At 60 a second and 0.2 seconds of life, about 12 particles are alive at once. The paused
        // count, taken after 6 frames, would have climbed to that had the system kept running.
        Assert.InRange(system.ParticleCount, 11, 12);
    }

    [Fact]
    public void Under_a_canvas_a_system_stays_out_of_the_world_pass()
    {
        var canvas = new SceneObject("canvas");
        canvas.AddComponent<TestCanvas>();
        var inCanvas = Emitter("in canvas");
        inCanvas.Transform.SetParent(canvas.Transform);
        // The emitter was first enabled before it had a canvas above it. Switching it off and on
        // enables it again in its new place.
        inCanvas.Enabled = false;
        inCanvas.Enabled = true;
        var outside = Emitter("outside");

        Assert.False(_renderer.IsRegistered(inCanvas));
        Assert.True(_renderer.IsRegistered(outside));
    }

    [Fact]
    public void Under_a_canvas_particles_are_drawn_in_the_emitters_own_space_wherever_it_stands()
    {
        var canvas = new SceneObject("canvas");
        canvas.AddComponent<TestCanvas>();
        canvas.Transform.Position = new Vector3(300f, 500f, 0f);
        var system = Emitter("in canvas", bursts: new ParticleBurst(0f, 1));
        system.StartSpeed = 0f;
        system.ShapeRadius = 0f;
        system.StartSize = 12f;
        system.Transform.SetParent(canvas.Transform);
        system.Enabled = false;
        system.Enabled = true;
        _host.Frames(1);
        var painter = new RecordingPainter();

        system.DrawInCanvas(painter, Matrix4x4.Identity);

        var square = Assert.Single(painter.Calls).Place;
        // With no speed and no shape radius the particle stays at the emitter's origin. A size of
        // 12 then gives a square from -6 to 6, and the canvas position of (300, 500) must not show
        // in it.
        Assert.Equal(new Vector4(-6f, -6f, 12f, 12f), square);
    }

    [Fact]
    public void Play_on_awake_is_off_and_play_starts_it()
    {
        var obj = new SceneObject("fx");
        // The object is inactive while the component is added, so PlayOnAwake is already off when
        // the system first wakes.
        obj.SetActive(false);
        var system = obj.AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        system.Bursts = [new ParticleBurst(0f, 3)];
        obj.SetActive(true);
        _host.Frames(3);
        Assert.True(system.IsStopped);
        Assert.Equal(0, system.ParticleCount);

        system.Play();
        _host.Frames(1);

        Assert.Equal(3, system.ParticleCount);
    }

    private sealed class TestCanvas : Component, ICanvas
    {
    }
}
