using Game.Ecs.Model;
using Korvane.ECS.Components;

namespace ECS.Components;

/// <summary>Not a stat: it has a value but no stat type.</summary>
[Battler]
public sealed class HealthComponent : FloatValueComponent
{
}
