using System.Numerics;
using Game.Ecs.Model;

namespace Game.Ai.Behaviours.Movement;

/// <summary>When a walker counts as arrived at another battler: their agents touching, with half a unit to spare.</summary>
internal static class BattlerContact
{
    private const float Spare = 0.5f;

    public static bool IsFar(BattlerEntity self, BattlerEntity target)
    {
        var selfAgent = self.linkedAgent.Value;
        var targetAgent = target.linkedAgent.Value;
        var reach = selfAgent.radius.Value + targetAgent.radius.Value + Spare;
        return Vector3.DistanceSquared(selfAgent.position.Value, targetAgent.position.Value) > reach * reach;
    }
}
