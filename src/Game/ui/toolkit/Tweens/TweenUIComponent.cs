using Engine.Scenes;

namespace Common.UI.UI;

/// <summary>
/// A leaf of a visual state's tree: animates one property of its own object towards the end value of the strategy
/// beside it that serves the state being played.
/// </summary>
public abstract class TweenUIComponent : Component, IUIShowable
{
    public bool isImmediately;

    public bool IsImmediately => isImmediately;

    public virtual void ApplyState(string state)
    {
    }

    /// <summary>Adds a strategy of this item's own kind to its object.</summary>
    public virtual void AddStrategy()
    {
    }

    public abstract void PrepareEmulate(float fromTime);

    public virtual void AffectImmediately(bool isImmediately) => this.isImmediately = isImmediately;

    public abstract bool Emulate(float deltaTime);

    /// <summary>The strategy of kind <typeparamref name="T"/> on this object keyed <paramref name="state"/>, else the default (empty key), else none.</summary>
    protected T? SelectStrategy<T>(string state) where T : class, ITweenStrategy
    {
        var all = GetAll<T>();
        foreach (var strategy in all)
        {
            if (string.Equals(strategy.Key, state, StringComparison.Ordinal)) return strategy;
        }
        foreach (var strategy in all)
        {
            if (strategy.Key.Length == 0) return strategy;
        }
        return null;
    }

    /// <summary>How far through its run an item is; a zero or negative duration is already at its end.</summary>
    protected float TimeFactor(float playTime, float delay, float duration)
    {
        if (isImmediately || duration <= 0f) return 1f;
        return (playTime - delay) / duration;
    }
}
