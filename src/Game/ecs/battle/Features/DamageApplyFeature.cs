using Engine.Di;
using Game.Ecs.Battle.Systems.Damage;
using Game.Ecs.Model;
using Game.Ecs.Model.Systems;

namespace Korvane.ECS.FeatureInstaller.MainCoreFeatures;

/// <summary>Hits land; the death check comes after the dead-battler systems, so their effects follow one tick later.</summary>
public sealed class DamageApplyFeature : DiFeature
{
    public DamageApplyFeature(Contexts contexts, DiContainer container, string name)
        : base(container, name)
    {
        Add(new DamageApplySystem(contexts));
        Add(new MarkDeadBattlerSystem(contexts));
        Add(new SpawnDropByDeathSystem(contexts));
        Add(new RemoveCanBeTargetOnDeathSystem(contexts));
        Add(new SendDeathEvenSystem(contexts));
    }
}
