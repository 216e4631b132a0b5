using Game.Ecs.Model;

namespace Korvane.ECS.FeatureInstaller;

/// <summary>The one way into the battle world.</summary>
public interface IECSContext
{
    Contexts Context { get; }
}
