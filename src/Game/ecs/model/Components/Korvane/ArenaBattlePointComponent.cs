/*
 * Stores an arena's battle position and rotation.
 */
using System.Numerics;
using Engine.Ecs;
using Game.Ecs.Model;

namespace Korvane.ECS.Components;

[Arena]
public sealed class ArenaBattlePointComponent : IComponent
{
    public Vector3 position;

    /// <summary>
    /// Starts as the all-zero quaternion, not identity, so assign it before rotating with it.
    /// </summary>
    public Quaternion rotation;
}
