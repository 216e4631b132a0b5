namespace Engine.Tweens;

/// <summary>Tweens, pauses and callbacks played one after another; time left over by one step runs on into the next.</summary>
public sealed class TweenSequence : Tween
{
    private readonly List<Tween> _steps = [];
    private int _current;

    internal TweenSequence()
    {
    }

    /// <summary>Takes <paramref name="tween"/> over from the runner; it must not have started playing.</summary>
    public TweenSequence Append(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (HasStarted) throw new InvalidOperationException("A sequence cannot grow once it is playing.");
        if (tween == this || tween.Owner is not null || tween.HasStarted || !tween.IsActive)
            throw new InvalidOperationException("Only a fresh tween that no sequence owns can be appended.");
        tween.Owner = this;
        _steps.Add(tween);
        return this;
    }

    public TweenSequence AppendInterval(float seconds) => Append(new IntervalTween(seconds));

    public TweenSequence AppendCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return Append(new IntervalTween(0f) { Completed = callback });
    }

    private protected override double Play(double deltaTime)
    {
        while (_current < _steps.Count)
        {
            var left = _steps[_current].Step(deltaTime);
            if (left < 0) return -1;
            deltaTime = left;
            _current++;
        }
        return deltaTime;
    }

    private protected override void JumpToEnd()
    {
        // Every step not yet done still lands on its end and runs its completion, callbacks included.
        for (; _current < _steps.Count; _current++)
            _steps[_current].Kill(complete: true);
    }
}
