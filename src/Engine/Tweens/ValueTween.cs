/*
 * Interpolates a value by elapsed time and writes it through a setter. Tween.Step drives it: once
 * any delay is over, OnBegin reads the start value a single time, then Play adds the step's
 * seconds and returns the unused time, or -1 while unfinished. Ease and loops are read on each
 * Play, so a change made midway shows at the next step.
 */
namespace Engine.Tweens;

/// <summary>Moves a value from where it is when the tween begins to an end value, through a setter.</summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly T _end;
    private readonly Func<T, T, float, T> _lerp;
    private readonly double _duration;
    private T _start = default!;
    private Ease _ease = Ease.Linear;
    private int _loops = 1;
    private double _elapsed;

    internal ValueTween(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        if (float.IsNaN(duration) || duration < 0f)
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "Duration must be zero or positive.");
        _getter = getter;
        _setter = setter;
        _end = end;
        _duration = duration;
        _lerp = lerp;
    }

    public Ease Ease => _ease;

    public ValueTween<T> SetEase(Ease ease)
    {
        _ease = ease;
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> times, each from the start value again; -1 loops until killed.</summary>
    public ValueTween<T> SetLoops(int loops)
    {
        if (loops is 0 or < -1)
            throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops must be positive, or -1 for endless.");
        _loops = loops;
        return this;
    }

    private protected override void OnBegin() => _start = _getter();

    private protected override double Play(double deltaTime)
    {
        _elapsed += deltaTime;
        // Zero duration ends on the first Play even with endless loops, so the divisions below
        // never see zero. Three loops of 0.5 s total 1.5; reaching 1.6 returns 0.1 for a
        // sequence's next step.
        var total = _duration == 0 ? 0 : _loops == -1 ? double.PositiveInfinity : _duration * _loops;
        if (_elapsed >= total - Tolerance)
        {
            _setter(_end);
            return Math.Max(0, _elapsed - total);
        }
        // At 0.7 s with a 0.5 s duration this is 0.2, so progress is 0.4 in the second loop.
        var inLoop = _elapsed % _duration;
        _setter(_lerp(_start, _end, Easing.Evaluate(_ease, (float)(inLoop / _duration))));
        return -1;
    }

    /// <summary>
    /// A completing kill skips the remaining loops, endless ones included.
    /// </summary>
    private protected override void JumpToEnd() => _setter(_end);
}
