namespace Engine.Timing;

/// <summary>The one game clock: advanced once per frame by the host, read by everything else.</summary>
public sealed class GameTime
{
    private float _timeScale = 1f;
    private double _time;
    private double _unscaledTime;

    /// <summary>Longest real frame the clock accepts; a stalled frame must not teleport the battle.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (float.IsNaN(value) || value < 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be zero or positive.");
            _timeScale = value;
        }
    }

    /// <summary>Seconds of the current frame, scaled by <see cref="TimeScale"/>.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame, capped by <see cref="MaximumDeltaTime"/>.</summary>
    public float UnscaledDeltaTime { get; private set; }

    public float Time => (float)_time;

    public float UnscaledTime => (float)_unscaledTime;

    /// <summary>Scaled seconds since start, at full precision; time providers compare against this.</summary>
    public double TimeAsDouble => _time;

    public double UnscaledTimeAsDouble => _unscaledTime;

    /// <summary>Frames begun so far; the first frame is frame 1.</summary>
    public long FrameCount { get; private set; }

    public void Advance(float realDelta)
    {
        if (float.IsNaN(realDelta) || realDelta < 0f) realDelta = 0f;
        UnscaledDeltaTime = MathF.Min(realDelta, MaximumDeltaTime);
        DeltaTime = UnscaledDeltaTime * _timeScale;
        _unscaledTime += UnscaledDeltaTime;
        _time += DeltaTime;
        FrameCount++;
    }
}
