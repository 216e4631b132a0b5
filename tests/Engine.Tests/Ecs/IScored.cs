using Engine.Ecs;

namespace Engine.Tests.Ecs;

/// <summary>What two differently typed test entities share.</summary>
public interface IScored : IEntity
{
    int Score { get; }
}
