/*
 * Joins an inherited float value to the stat type that each subclass names.
 */
using Korvane.Shared.Enums;

namespace Korvane.ECS.Components;

public abstract class StatComponent : FloatValueComponent, IStatComponent
{
    public abstract StatType StatType { get; }
}
