using Engine.Diagnostics;

namespace Engine.Tweens;

/// <summary>
/// Something the tween runner plays over time. Settings are in <see cref="TweenSettings"/>; a tween plays on
/// unscaled time unless set to scaled, and counts from the first frame begun after it was made.
/// </summary>
public abstract class Tween
{
    // Frame deltas are floats; this much slack keeps an end from slipping a whole frame on rounding.
    private protected const double Tolerance = 1e-5;

    private TaskCompletionSource? _completion;
    private Exception? _fault;
    private bool _begun;

    public object? Id { get; internal set; }

    /// <summary>Whether the tween follows the time scale; a sequence's children follow their sequence.</summary>
    public bool Scaled { get; internal set; }

    public bool IsCompleted { get; private set; }

    public bool IsKilled { get; private set; }

    public bool IsActive => !IsCompleted && !IsKilled;

    internal Action? Completed { get; set; }

    internal TweenSequence? Owner { get; set; }

    internal bool HasStarted { get; private set; }

    internal double DelayLeft { get; set; }

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete)
        {
            Begin();
            JumpToEnd();
            Complete();
            return;
        }
        IsKilled = true;
        _completion?.TrySetResult();
    }

    /// <summary>A task that ends when the tween completes or is killed, and fails if the tween's own code threw.</summary>
    public Task ToTask()
    {
        if (_fault is not null) return Task.FromException(_fault);
        if (!IsActive) return Task.CompletedTask;
        return (_completion ??= new TaskCompletionSource()).Task;
    }

    /// <summary>Plays <paramref name="deltaTime"/> seconds; answers the seconds left over if it finished, else a negative number.</summary>
    internal double Step(double deltaTime)
    {
        if (!IsActive) return deltaTime;
        HasStarted = true;
        if (DelayLeft > 0)
        {
            if (deltaTime < DelayLeft - Tolerance)
            {
                DelayLeft -= deltaTime;
                return -1;
            }
            deltaTime = Math.Max(0, deltaTime - DelayLeft);
            DelayLeft = 0;
        }
        Begin();
        var left = Play(deltaTime);
        if (left >= 0) Complete();
        return left;
    }

    /// <summary>Ends the tween after its own code threw: whoever awaits it sees the fault, else the log does.</summary>
    internal void Fail(Exception exception)
    {
        IsKilled = true;
        _fault = exception;
        if (_completion is not null) _completion.TrySetException(exception);
        else Log.Exception(exception);
    }

    /// <summary>Runs once, when the delay is over: the moment to read start values.</summary>
    private protected virtual void OnBegin()
    {
    }

    /// <summary>Advances the tween's own time; same answer as <see cref="Step"/>.</summary>
    private protected abstract double Play(double deltaTime);

    private protected abstract void JumpToEnd();

    private void Begin()
    {
        if (_begun) return;
        _begun = true;
        OnBegin();
    }

    private void Complete()
    {
        IsCompleted = true;
        Completed?.Invoke();
        _completion?.TrySetResult();
    }
}
