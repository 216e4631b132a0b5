/*
 * Wires the movement-buffer clearing into the battle loop as a feature of its own, so its place in
 * the tick can be chosen separately.
 */
using Engine.Di;
using Game.Ai.Agents.Systems;
using Game.Ecs.Model;
using Game.Ecs.Model.Systems;

namespace Korvane.ECS.FeatureInstaller.MainCoreFeatures;

/// <summary>Clears the battlers' root-motion buffers.</summary>
public sealed class AgentFrameClearFeature : DiFeature
{
    public AgentFrameClearFeature(Contexts contexts, DiContainer container, string name)
        : base(container, name)
    {
        Add(new ClearMovementBufferSystem(contexts));
    }
}
