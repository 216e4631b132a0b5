using Engine.Ecs;
using Game.Ecs.Model;
using Korvane.ECS.Extensions;

namespace Game.Ai.Behaviours.Attack;

/// <summary>Who may be attacked and which of them is nearest, for the attack triggers.</summary>
internal static class AttackTargets
{
    public static IGroup<BattlerEntity> Candidates(BattlerContext battlers) =>
        battlers.GetGroup(BattlerMatcher.AllOf(BattlerMatcher.Alive, BattlerMatcher.CanBeTarget, BattlerMatcher.Position));

    /// <summary>A battler without a team is everybody's enemy.</summary>
    public static bool IsHostile(BattlerEntity other, BattlerEntity self) =>
        !(other.hasTeam && self.hasTeam && other.team.Value == self.team.Value);

    public static float RadiusOf(BattlerEntity battler) => battler.linkedAgent.Value.radius.Value;

    /// <summary>The current target stays while its edge is within range of the origin; only its own radius counts.</summary>
    public static bool Keeps(BattlerEntity? target, BattlerEntity origin, float range) =>
        target is { isAlive: true } &&
        (target.position.Value - origin.position.Value).Length() - RadiusOf(target) < range;

    /// <summary>
    /// The hostile candidate nearest to the origin, when its gap to self's edge is within range; of equal distances
    /// the first one in group order wins.
    /// </summary>
    public static bool TryChoose(IGroup<BattlerEntity> candidates, BattlerEntity self, BattlerEntity origin, float range, out long targetId)
    {
        BattlerEntity? best = null;
        var bestDistanceSquared = float.MaxValue;
        foreach (var candidate in candidates)
        {
            if (!IsHostile(candidate, self)) continue;
            var distanceSquared = (candidate.position.Value - origin.position.Value).LengthSquared();
            if (best is null || distanceSquared < bestDistanceSquared)
            {
                best = candidate;
                bestDistanceSquared = distanceSquared;
            }
        }
        targetId = best?.ID() ?? -1;
        return best is not null && MathF.Sqrt(bestDistanceSquared) - RadiusOf(best) - RadiusOf(self) < range;
    }
}
