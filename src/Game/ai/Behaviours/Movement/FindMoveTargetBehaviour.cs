/*
 * Chooses whom a battler should walk to and publishes the id on the blackboard. All the work
 * happens in EnterTrigger.ShouldProcessState, which gathers the hostile candidates, finds the
 * nearest, weighs it against the current target and writes the result. The state itself has no
 * tick, so other behaviours act on the choice by reading the same "target_battler" value. An id of
 * -1 stands for no target.
 */
using System.Numerics;
using Engine.Ecs;
using Game.Ecs.Model;
using Korvane.Shared.ECS.Shared.Constants;
using Korvane.Shared.ECS.Shared.Interfaces;
using R3;

namespace Game.Ai.Behaviours.Movement;

/// <summary>Holds its layer while its trigger keeps a target in "target_battler"; runs nothing itself.</summary>
public sealed class FindMoveTargetBehaviour : IBehaviourState
{
    public FindMoveTargetBehaviour(IBehaviourContext behaviourContext, long selfId)
    {
        // The result is dropped; the call is made only for the warning it logs when the blackboard
        // has no world.
        behaviourContext.World(nameof(FindMoveTargetBehaviour));
    }

    public string Name => nameof(FindMoveTargetBehaviour);

    public void Dispose()
    {
    }

    /// <summary>Picks the nearest hostile, keeping the current target unless the new one is clearly nearer.</summary>
    public sealed class EnterTrigger : IBehaviourCheckTrigger
    {
        private const float KeepFactor = 0.9f;
        private const float KeepMargin = 0.1f;

        private readonly long _selfId;
        private readonly BattlerContext _battlerContext = null!;
        private readonly IGroup<BattlerEntity> _group = null!;
        /// <summary>
        /// Both lists are kept between checks so that a check need not allocate new ones.
        /// </summary>
        private readonly List<BattlerEntity> _groupBuffer = new(10);
        private readonly List<BattlerEntity> _findEnemies = new(10);
        private readonly ReactiveProperty<long> _targetBattlerId = null!;
        /// <summary>
        /// The fields set to null! are usable only when this is true, so it must be tested before
        /// any of them is touched.
        /// </summary>
        private readonly bool _hasWorld;

        public EnterTrigger(IBehaviourContext behaviourContext, long selfId)
        {
            _selfId = selfId;
            if (behaviourContext.World(nameof(FindMoveTargetBehaviour) + "." + nameof(EnterTrigger)) is not { } contexts) return;
            _hasWorld = true;
            _battlerContext = contexts.battler;
            _group = _battlerContext.GetGroup(BattlerMatcher.AllOf(BattlerMatcher.Alive, BattlerMatcher.CanBeTarget, BattlerMatcher.Position));
            _targetBattlerId = behaviourContext.GetLong(StateConstants.TargetBattler);
            _targetBattlerId.Value = -1;
        }

        public bool ShouldProcessState()
        {
            if (!_hasWorld) return false;
            var self = _battlerContext.GetEntityWithId(_selfId);
            if (self is null || !self.isAlive)
            {
                // Clears the shared id as well as returning false, so that a follower does not go
                // on reading a target chosen before the battler died.
                _targetBattlerId.Value = -1;
                return false;
            }

            _group.GetEntities(_groupBuffer);
            // Without this, enemies from earlier checks would still be compared, even after
            // leaving the group.
            _findEnemies.Clear();
            foreach (var battler in _groupBuffer)
                if (IsHostile(self, battler)) _findEnemies.Add(battler);

            var selfPosition = self.position.Value;
            var best = float.MaxValue;
            var bestId = -1L;
            foreach (var enemy in _findEnemies)
            {
                var distance = Vector3.DistanceSquared(selfPosition, enemy.position.Value);
                // The strict comparison lets the first of several equally near enemies win.
                if (distance < best)
                {
                    best = distance;
                    bestId = enemy.id.Value;
                }
            }

            var currentId = _targetBattlerId.Value;
            if (bestId != currentId)
            {
                var current = _battlerContext.GetEntityWithId(currentId);
                if (current is { isCanBeTarget: true, isAlive: true, hasPosition: true })
                {
                    var currentDistance = Vector3.DistanceSquared(selfPosition, current.position.Value);
                    // These are squared distances, so the margin is in squared units too: 25.05
                    // against 25 keeps the current target, while 25.2 against 25 switches.
                    if (currentDistance < KeepFactor * best || MathF.Abs(currentDistance - best) < KeepMargin) bestId = currentId;
                }
            }

            _targetBattlerId.Value = bestId;
            return bestId != -1;
        }

        public void Dispose()
        {
        }

        /// <summary>
        /// Two battlers are friendly only if both have a team and the teams match, the same rule by
        /// which AttackTargets picks whom to strike.
        /// </summary>
        private static bool IsHostile(BattlerEntity self, BattlerEntity other) =>
            !(self.hasTeam && other.hasTeam && self.team.Value == other.team.Value);
    }
}
