using Engine.Ecs;

namespace Game.Ecs.Model.Features;

/// <summary>Holds its place in the world host's list until the battle simulation brings the system itself.</summary>
public sealed class InitializeBattlerSystem : IExecuteSystem
{
    public InitializeBattlerSystem(Contexts contexts)
    {
    }

    public void Execute()
    {
    }
}
