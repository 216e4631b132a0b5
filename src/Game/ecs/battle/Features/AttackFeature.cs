using Engine.Di;
using Game.Ecs.Battle.Systems.Attack;
using Game.Ecs.Model;
using Game.Ecs.Model.Systems;

namespace Korvane.ECS.FeatureInstaller.MainCoreFeatures;

/// <summary>Attacks become hits: initialised, counted down and handed over as damage appliers, all in one tick when the delay allows.</summary>
public sealed class AttackFeature : DiFeature
{
    public AttackFeature(Contexts contexts, DiContainer container, string name)
        : base(container, name)
    {
        Add(new InitializeAttackSystem(contexts));
        Add(new TickAttackDelayTimer(contexts));
        Add(new StartAttackTrigger(contexts));
        Add(new StartAttackSystem(contexts));
        Add(new MarkAttackDestroySystem(contexts));
    }
}
