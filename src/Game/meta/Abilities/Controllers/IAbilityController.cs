using R3;

namespace Game.Meta.Abilities;

public interface IAbilityController : IDisposable
{
    /// <summary>One event each time a cast starts.</summary>
    Observable<Unit> OnUsed { get; }

    ReadOnlyReactiveProperty<bool> IsReadyToUse { get; }

    /// <summary>The running cast's progress, a fraction.</summary>
    ReadOnlyReactiveProperty<float> CastDuration { get; }

    /// <summary>The running cooldown's progress, a fraction of the cooldown before the multiplier.</summary>
    ReadOnlyReactiveProperty<float> Cooldown { get; }

    /// <summary>Starts a cast; callers cast only while the ability is ready.</summary>
    void Cast();
}
