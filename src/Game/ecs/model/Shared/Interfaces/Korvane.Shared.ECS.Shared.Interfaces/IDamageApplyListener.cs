using R3;

namespace Korvane.Shared.ECS.Shared.Interfaces;

public interface IDamageApplyListener
{
    /// <summary>Each applied hit with the id of the battler that took it.</summary>
    Observable<(IDamageBufferModel Model, long BattlerId)> OnDamageApplied { get; }

    void ApplyDamage(IDamageBufferModel damageModel, long damageSource);

    void WasKilled(IDamageBufferModel damageModel, long killSource);
}
