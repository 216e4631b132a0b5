using Engine.Di;
using Game.Ai.Agents.Systems;
using Game.Ecs.Model;
using Game.Ecs.Model.Systems;

namespace Korvane.ECS.FeatureInstaller.MainCoreFeatures;

/// <summary>Keeps each agent entity's final position of the tick.</summary>
public sealed class AgentEndFrameFeature : DiFeature
{
    public AgentEndFrameFeature(Contexts contexts, DiContainer container, string name)
        : base(container, name)
    {
        Add(new SaveCurrentFramePositionSystem(contexts));
    }
}
