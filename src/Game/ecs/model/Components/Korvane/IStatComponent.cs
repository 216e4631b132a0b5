using Engine.Ecs;
using Korvane.Shared.Enums;

namespace Korvane.ECS.Components;

/// <summary>A stat's value with the stat it is, so stats can be reached by type.</summary>
public interface IStatComponent : IComponent
{
    float Value { get; }

    StatType StatType { get; }
}
