namespace Engine.Tweens;

/// <summary>A pause inside a sequence; with no length and a completion, a callback step.</summary>
internal sealed class IntervalTween : Tween
{
    private readonly double _duration;
    private double _elapsed;

    public IntervalTween(float duration)
    {
        if (float.IsNaN(duration) || duration < 0f)
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "Interval must be zero or positive.");
        _duration = duration;
    }

    private protected override double Play(double deltaTime)
    {
        _elapsed += deltaTime;
        return _elapsed >= _duration - Tolerance ? Math.Max(0, _elapsed - _duration) : -1;
    }

    private protected override void JumpToEnd()
    {
    }
}
