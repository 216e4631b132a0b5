using Engine.Animation;
using Engine.Particles;
using Engine.Scenes;
using Game.App.Effects;
using Game.Tests.Support;
using Korvane;

namespace Game.Tests.Battle.AnimationEvents;

/// <summary>
/// A view object on a headless host with a particle listener and its players, each effect a one-shot burst, and the
/// times at which each effect was started, read off frame by frame.
/// </summary>
internal sealed class EffectStage : IDisposable
{
    private readonly List<(ParticleHandler Handler, List<float> Plays, bool[] Showing)> _effects = [];

    public EffectStage(HeadlessGame? game = null)
    {
        Game = game ?? new HeadlessGame();
        View = new SceneObject("View");
        View.SetActive(false);
        Listener = View.AddComponent<ParticleAnimationListener>();
    }

    public HeadlessGame Game { get; }

    public SceneObject View { get; }

    public ParticleAnimationListener Listener { get; }

    public float Now => Game.Host.Time.Time;

    /// <summary>An effect under the view that emits for a moment only, so that every start shows as a new start.</summary>
    public ParticleHandler Effect(string name, bool destroyOnStop = false)
    {
        var effect = new SceneObject(name);
        // Set up before it wakes, so that it does not play on waking.
        effect.SetActive(false);
        effect.Transform.SetParent(View.Transform, worldPositionStays: false);
        var system = effect.AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        system.Looping = false;
        system.Duration = 0.001f;
        system.StartLifetime = 0.05f;
        system.RateOverTime = 0f;
        system.Bursts = [new ParticleBurst(0f, 1)];
        var handler = effect.AddComponent<ParticleHandler>();
        handler.root = system;
        handler.destroyOnStop = destroyOnStop;
        effect.SetActive(true);
        _effects.Add((handler, [], [false]));
        return handler;
    }

    public ParticleByAnimationPlayer InPlace(string key, float delay, ParticleHandler effect)
    {
        var player = View.AddComponent<ParticleByAnimationPlayer>();
        player.eventName = key;
        player.delay = delay;
        player.particleHandler = effect;
        Listener.particleByAnimationPlayers.Add(player);
        return player;
    }

    /// <summary>Activates the view, so the listener builds its map of keys from the players listed so far.</summary>
    public void Wake() => View.SetActive(true);

    /// <summary>A controller of one state, as data files give them.</summary>
    public static AnimatorController OneState(string name, float length, bool loop, StateBehaviour behaviour)
    {
        var controller = new AnimatorController();
        controller.AddState(name, length, loop).Behaviours.Add(behaviour);
        return controller;
    }

    /// <summary>Runs host frames for about <paramref name="seconds"/> of real time, noting each effect's starts.</summary>
    public void Run(float seconds)
    {
        var frames = (int)MathF.Round(seconds * 60f);
        for (var i = 0; i < frames; i++) Frame();
    }

    public void Frame()
    {
        Game.Frames(1);
        foreach (var (handler, plays, showing) in _effects)
        {
            // A start shows as the effect coming on screen: each one is over well before the next.
            var now = handler.IsAlive() && handler.Root.IsPlaying;
            if (now && !showing[0]) plays.Add(Now);
            showing[0] = now;
        }
    }

    /// <summary>The times at which <paramref name="effect"/> was started so far.</summary>
    public IReadOnlyList<float> PlaysOf(ParticleHandler effect) => _effects.Single(e => ReferenceEquals(e.Handler, effect)).Plays;

    public static void AssertTimes(IEnumerable<float> expected, IEnumerable<float> actual)
    {
        var wanted = expected.ToArray();
        var got = actual.ToArray();
        Assert.True(wanted.Length == got.Length, $"Expected the times {string.Join(", ", wanted)}, got {string.Join(", ", got)}.");
        for (var i = 0; i < wanted.Length; i++) Assert.Equal(wanted[i], got[i], 1e-3f);
    }

    public void Dispose() => Game.Dispose();
}
