/*
 * Puts agent setup ahead of agent behaviour: systems are added in running order, from
 * configuration through the avoid trigger and the velocity, stop-distance and turn-speed settings
 * to the AI tick, which must stay last to see them applied.
 */
using Engine.Di;
using Game.Ai.Agents.Systems;
using Game.Ecs.Model;
using Game.Ecs.Model.Systems;

namespace Korvane.ECS.FeatureInstaller.MainCoreFeatures;

/// <summary>Agents for new agent entities and their settings, then the behaviour machines.</summary>
public sealed class AgentFeatures : DiFeature
{
    public AgentFeatures(Contexts contexts, DiContainer container, string name)
        : base(container, name)
    {
        Add(new SimpleAgentConfigureSystem(contexts));
        Add(new InstallAvoidTriggerSystem(contexts));
        Add(new MaxAgentVelocityApplySystem(contexts));
        Add(new StopDistanceApplySystem(contexts));
        Add(new TurnSpeedApplySystem(contexts));
        Add(new AgentAiTickSystem(contexts));
    }
}
