/*
 * Wraps the drawing of AI state as a feature; the system is built without the contexts, unlike
 * those fed by entity groups.
 */
using Engine.Di;
using Game.Ai.Agents.Debug;
using Game.Ecs.Model;
using Game.Ecs.Model.Systems;

namespace Korvane.ECS.FeatureInstaller.MainCoreFeatures.Debug;

/// <summary>The debug list's agent entry.</summary>
public sealed class AiDebugFeature : DiFeature
{
    public AiDebugFeature(Contexts contexts, DiContainer container, string name)
        : base(container, name)
    {
        Add(new AiStateDrawDebugSystem());
    }
}
