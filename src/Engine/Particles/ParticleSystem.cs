using System.Numerics;
using Engine.Randomness;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweens;
using Engine.Ui;

namespace Engine.Particles;

/// <summary>
/// Emits and moves simple particles in world space, stepped in the component update on scaled game time
/// (or real time). Drawn as camera-facing discs in the 3-D pass; under an interface canvas the canvas draws
/// it instead, as flat squares, and the 3-D pass never sees it. Stopping ends emission; the particles in
/// flight live out their lifetime. Random starts come from <see cref="EngineRandom"/>.
/// </summary>
public sealed class ParticleSystem : Component, IWorldDrawable, ICanvasDrawable
{
    private const float StandardGravity = 9.81f;

    private float _duration = 5f;
    private float _startLifetime = 5f;
    private Particle[] _particles = [];
    private int _count;
    private bool _playing;
    private bool _paused;
    private float _cycleTime;
    private float _emissionDebt;
    private bool _inCanvas;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration
    {
        get => _duration;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _duration = value;
        }
    }

    public bool Looping { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Seconds a particle lives.</summary>
    public float StartLifetime
    {
        get => _startLifetime;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _startLifetime = value;
        }
    }

    public float StartSpeed { get; set; } = 5f;

    /// <summary>Diameter in world units (canvas units under a canvas).</summary>
    public float StartSize { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Multiplier of standard gravity (9.81 units/s² down); 0 floats.</summary>
    public float GravityModifier { get; set; }

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    public float ShapeRadius { get; set; } = 1f;

    /// <summary>Degrees a cone spreads from the emitter's forward at the rim of its disc.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Particles a second while playing.</summary>
    public float RateOverTime { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; set; } = [];

    /// <summary>Multiplies the start size over a particle's life (0 to 1); null keeps it.</summary>
    public AnimationCurve? SizeOverLifetime { get; set; }

    /// <summary>Multiplies the start colour over a particle's life (0 to 1); null keeps it.</summary>
    public ColorGradient? ColorOverLifetime { get; set; }

    /// <summary>Steps on real time, ignoring the game's time scale.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Emission beyond this many live particles is dropped.</summary>
    public int MaxParticles { get; set; } = 1000;

    public string SortingLayerName { get; set; } = "Default";

    public int SortingOrder { get; set; }

    public int ParticleCount => _count;

    /// <summary>Emitting, or stopped with particles still alive: the effect is still on screen.</summary>
    public bool IsPlaying => !_paused && (_playing || _count > 0);

    /// <summary>Making new particles.</summary>
    public bool IsEmitting => _playing && !_paused;

    public bool IsPaused => _paused;

    /// <summary>Not emitting and no particle left alive, so a finished effect can go without cutting its last particles.</summary>
    public bool IsStopped => !_playing && !_paused && _count == 0;

    public int Layer => SceneObject.Layer;

    public bool IsVisible => IsActiveAndEnabled && _count > 0;

    public WorldPass Pass => WorldPass.Transparent;

    /// <summary>Starts a new cycle, or resumes a paused one.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var system in Family(withChildren))
            system.PlaySelf();
    }

    /// <summary>Ends emission; particles in flight live on.</summary>
    public void Stop(bool withChildren = true)
    {
        foreach (var system in Family(withChildren))
        {
            system._playing = false;
            system._paused = false;
        }
    }

    /// <summary>Freezes the particles and the cycle until the next <see cref="Play"/>.</summary>
    public void Pause(bool withChildren = true)
    {
        foreach (var system in Family(withChildren))
            system._paused = true;
    }

    /// <summary>Removes every live particle; playing goes on.</summary>
    public void Clear(bool withChildren = true)
    {
        foreach (var system in Family(withChildren))
            system._count = 0;
    }

    public void DrawWorld(Camera camera, IPainter painter)
    {
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            painter.DrawBillboard(p.Position, SizeAt(p), ColorAt(p));
        }
    }

    /// <summary>Squares in the emitter's own space; the caller has set the painter's transform from it to the screen.</summary>
    public void DrawInCanvas(IPainter painter, Matrix4x4 canvasToScreen)
    {
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            var size = SizeAt(p);
            painter.FillRect(p.Position.X - size * 0.5f, p.Position.Y - size * 0.5f, size, size, ColorAt(p));
        }
    }

    protected override void OnEnable()
    {
        // The hierarchy may have changed while disabled, so where it draws is decided afresh.
        _inCanvas = SceneObject.GetInParent<ICanvas>(includeInactive: true) is not null;
        if (!_inCanvas) SceneObject.Host.Renderer.Register(this);
        if (PlayOnAwake) PlaySelf();
    }

    protected override void OnDisable()
    {
        SceneObject.Host.Renderer.Unregister(this);
        _playing = false;
        _paused = false;
        _count = 0;
    }

    protected override void Update()
    {
        if (_paused) return;
        var time = SceneObject.Host.Time;
        Step(UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);
    }

    internal override void CopyFrom(Component source, Func<object?, object?> remap)
    {
        base.CopyFrom(source, remap);
        // A copy gets the settings, not the particles or the playing state of the original.
        Bursts = [.. Bursts];
        _particles = [];
        _count = 0;
        _playing = false;
        _paused = false;
        _cycleTime = 0f;
        _emissionDebt = 0f;
    }

    private void PlaySelf()
    {
        _paused = false;
        if (_playing) return;
        _playing = true;
        _cycleTime = 0f;
        _emissionDebt = 0f;
    }

    private void Step(float delta)
    {
        var gravity = GravityModifier * StandardGravity * delta;
        for (var i = _count - 1; i >= 0; i--)
        {
            ref var p = ref _particles[i];
            p.Age += delta;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity.Y -= gravity;
            p.Position += p.Velocity * delta;
        }
        if (_playing) Emit(delta);
    }

    /// <summary>Bursts and rate over the time span just passed, across the end of a cycle when looping.</summary>
    private void Emit(float delta)
    {
        var remaining = delta;
        while (remaining > 0f && _playing)
        {
            // Either the span ends inside this cycle, or it runs to the cycle's end and goes on from its start.
            var toEnd = _duration - _cycleTime;
            var reachesEnd = remaining >= toEnd;
            var end = reachesEnd ? _duration : _cycleTime + remaining;
            foreach (var burst in Bursts)
            {
                if (burst.Time >= _cycleTime && burst.Time < end) Spawn(burst.Count);
            }
            _emissionDebt += (end - _cycleTime) * RateOverTime;
            var due = (int)_emissionDebt;
            _emissionDebt -= due;
            Spawn(due);
            if (!reachesEnd)
            {
                _cycleTime = end;
                return;
            }
            remaining -= toEnd;
            _cycleTime = 0f;
            if (!Looping) _playing = false;
        }
    }

    private void Spawn(int count)
    {
        count = Math.Min(count, MaxParticles - _count);
        if (count <= 0) return;
        if (_particles.Length < _count + count)
            Array.Resize(ref _particles, Math.Min(MaxParticles, Math.Max(_count + count, _particles.Length * 2)));
        // Under a canvas the particles live in the emitter's own space, which the canvas maps to the screen.
        var origin = _inCanvas ? Vector3.Zero : Transform.Position;
        var rotation = _inCanvas ? Quaternion.Identity : Transform.Rotation;
        for (var i = 0; i < count; i++)
        {
            var (position, direction) = SampleShape();
            _particles[_count++] = new Particle
            {
                Position = origin + Vector3.Transform(position, rotation),
                Velocity = Vector3.Transform(direction, rotation) * StartSpeed,
                Lifetime = StartLifetime,
            };
        }
    }

    private (Vector3 Position, Vector3 Direction) SampleShape()
    {
        switch (Shape)
        {
            case ParticleShape.Sphere:
            {
                var direction = EngineRandom.OnUnitSphere;
                return (direction * (ShapeRadius * EngineRandom.Value), direction);
            }
            case ParticleShape.Circle:
            {
                var angle = EngineRandom.Value * MathF.Tau;
                var direction = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
                return (direction * (ShapeRadius * MathF.Sqrt(EngineRandom.Value)), direction);
            }
            default:
            {
                var disc = EngineRandom.InsideUnitCircle;
                var spread = MathF.Tan(ConeAngle * Space.SpaceMath.Deg2Rad);
                return (new Vector3(disc * ShapeRadius, 0f), Vector3.Normalize(new Vector3(disc * spread, 1f)));
            }
        }
    }

    private float SizeAt(in Particle p) => SizeOverLifetime is { } curve ? StartSize * curve.Evaluate(p.Age / p.Lifetime) : StartSize;

    private Color ColorAt(in Particle p)
    {
        if (ColorOverLifetime is not { } gradient) return StartColor;
        var over = gradient.Evaluate(p.Age / p.Lifetime);
        var start = StartColor;
        return new Color((byte)(start.R * over.R / 255), (byte)(start.G * over.G / 255), (byte)(start.B * over.B / 255), (byte)(start.A * over.A / 255));
    }

    private IEnumerable<ParticleSystem> Family(bool withChildren) =>
        withChildren ? SceneObject.GetAllInChildren<ParticleSystem>(includeInactive: true) : [this];

    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Lifetime;
    }
}
