/*
 * Carries what an attack starts from: source and destination battlers as entity ids, plus the
 * attack id.
 */
using Engine.Ecs;
using Game.Ecs.Model;
using Korvane.Shared.ECS.Shared.Enums;

namespace Korvane.ECS.Components;

[Attack]
public sealed class DamageInitializationComponent : IComponent
{
    public long SourceBattler;

    public long DestinationBattler;

    public AttackId AttackId;
}
