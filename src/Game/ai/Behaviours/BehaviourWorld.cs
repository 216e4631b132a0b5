using Engine.Diagnostics;
using Game.Ecs.Model;
using Korvane.Shared.ECS.Shared.Constants;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Ai.Behaviours;

/// <summary>The world a behaviour or trigger reads from its blackboard when it is built.</summary>
public static class BehaviourWorld
{
    /// <summary>
    /// The contexts under "ecs", or none with one warning naming the reader; a reader built without them
    /// stays inert rather than failing in every tick.
    /// </summary>
    public static Contexts? World(this IBehaviourContext blackboard, string reader)
    {
        if (blackboard.Get<Contexts>(StateConstants.EcsContext) is { } contexts) return contexts;
        Log.Warning($"{reader} was built on a blackboard without the world under \"{StateConstants.EcsContext}\"; it will do nothing.");
        return null;
    }
}
