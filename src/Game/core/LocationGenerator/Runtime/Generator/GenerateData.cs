using LocationGenerator.Shared;

namespace LocationGenerator.Runtime.Generator;

/// <summary>One part asked for in a generation step.</summary>
public sealed class GenerateData(RoomPartType roomPartType, MovementDirectionType rotateType, bool hasDirectionSelection)
{
    public readonly RoomPartType roomPartType = roomPartType;

    /// <summary>The exact set of directions the part's exits must combine to.</summary>
    public readonly MovementDirectionType rotateType = rotateType;

    /// <summary>The part must fork.</summary>
    public readonly bool hasDirectionSelection = hasDirectionSelection;

    /// <summary>Views not to draw among several candidates.</summary>
    public HashSet<string> ExcludedViewGuid { get; } = [];
}
