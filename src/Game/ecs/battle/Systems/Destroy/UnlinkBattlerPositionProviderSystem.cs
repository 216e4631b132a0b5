/*
 * Takes the position provider off flagged battlers without disposing it. From then on
 * PositionApplySystem and RotationApplySystem filter the battler out, so neither writes to the
 * view any more.
 */
using Game.Ecs.Model;

namespace Game.Ecs.Battle.Systems.Destroy;

/// <summary>Detaches the view's transform provider; the view link owns it.</summary>
public sealed class UnlinkBattlerPositionProviderSystem : BattlerDestroyedSystem
{
    public UnlinkBattlerPositionProviderSystem(Contexts contexts)
        : base(contexts)
    {
    }

    protected override bool Filter(BattlerEntity entity) => entity.isDestroy && entity.hasPositionProvider;

    protected override void Execute(List<BattlerEntity> entities)
    {
        foreach (var battler in entities) battler.RemovePositionProvider();
    }
}
