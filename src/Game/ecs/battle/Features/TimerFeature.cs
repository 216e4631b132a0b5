/*
 * Wraps the countdown of timer entities as a feature; attack delays are counted separately, by
 * TickAttackDelayTimer in the attack feature.
 */
using Engine.Di;
using Game.Ecs.Battle.Systems.Timer;
using Game.Ecs.Model;
using Game.Ecs.Model.Systems;

namespace Korvane.ECS.FeatureInstaller.MainCoreFeatures;

/// <summary>Counts timer entities down.</summary>
public sealed class TimerFeature : DiFeature
{
    public TimerFeature(Contexts contexts, DiContainer container, string name)
        : base(container, name)
    {
        Add(new TimerTickSystem(contexts));
    }
}
