/*
 * Turns a hit model into a damage applier entity and returns its id, by which StartAttackSystem
 * finds the entity again and sets it to apply.
 */
using Korvane.ECS.Extensions;
using Korvane.ECS.FeatureInstaller;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Korvane.TempBootstrap;

public sealed class DamageCreateService : IDamageCreateService
{
    private readonly IECSContext _ecsContext;

    public DamageCreateService(IECSContext ecsContext) => _ecsContext = ecsContext;

    /// <summary>The applier is not set to apply: that is the caller's step.</summary>
    public long CreateDamageApplier(IDamageBufferModel model)
    {
        var applier = _ecsContext.Context.damageApplier.CreateEntity();
        applier.AddDamageModel(model);
        // The ids are copied at creation, so later changes to the model's ids do not reach the
        // applier.
        applier.AddDamageSourceId(model.AttackSourceBattlerId);
        applier.AddDamageDestinationId(model.AttackDestinationBattlerId);
        return applier.ID();
    }
}
