/*
 * Pins the component table of each ECS context: names, indices, totals and the number of flags.
 * The lookup classes are found by reflection from the context name, so a renamed class or field
 * fails when the tests run and not when they compile. A last test keeps the bullet's velocity
 * class apart from the one agents use.
 */
using System.Reflection;
using Game.Ecs.Model;

namespace Game.Tests.Ecs;

public class ComponentIndexTests
{
    /// <summary>
    /// A name's place in its row is its index: in the Timer row Destroy is 0, Id is 1 and Timer is
    /// 6. Adding a component shifts the ones after it, so the row must change in step. Stuns can
    /// stand before Apply because the order goes by full class name, where the namespace is
    /// compared first.
    /// </summary>
    [Theory]
    [InlineData("Affector", "AffectedStats ImmortalAffector Stuns Apply BattlerReferenceAny Destroy Id")]
    [InlineData("Agent", "AiBehaviour AiContext AgentFollowBattler AgentRef AgentStateController AvoidObstacles Destroy FollowNavMeshPath GridPointId Id MaxSpeed Path Position PositionProvider PreviousFramePosition Radius Rotation SimpleAgent StopDistanceAgent TeamPlaceId TurnAgentSpeed Velocity")]
    [InlineData("Arena", "ActiveBattle ArenaBattlePoint ArenaId ArenaPassed ArenaWave BattleProcessed BattleProcessing ChestOnWorld Destroy GoToAnotherArena Id NextArena ReadyForBattle")]
    [InlineData("Attack", "Apply Crit DamageInitialization DamageModel Destroy Id Timer")]
    [InlineData("BaseStats", "AttackCritDamage AttackCritRate AttackDamage AttackDamagePerMeter AttackRange AttackRate BattlerReference Destroy HealthRecovery Id MaxHealth MoveSpeed")]
    [InlineData("Battler", "Active Alive AnchorsProvider AttackRadiusProvider BattlerController BattlerInitializeHandler BattlerStateController BelongsToArena CanBeTarget CanBeTargetInitial Coin Dead DestroyHandler ForceIndicateHealth Health HealthOffset HealthProvider Immortal LinkedAgent Mana ManaProvider MobConfig MobType MobViewId MoveProvider Team UnderStun Destroy DestroyDisposables DisposableHandlers Id Position PositionProvider Rotation UnlinkViewHandler ViewId")]
    [InlineData("Bullet", "BilletViewId BulletSpeed CustomTrajectoryY DamageApplierIds DestinationPosition DestinationTransform DestroyHandler DistanceLerp TrajectoryDistance TrajectorySetup TrajectoryYData TrajectoryYOffset Velocity VelocityDirection Apply Destroy DisposableHandlers Id Position PositionProvider Rotation ViewId")]
    [InlineData("DamageApplier", "AppliedDamage Apply Crit DamageDestinationId DamageModel DamageSourceId Destroy Id")]
    [InlineData("Game", "")]
    [InlineData("Grid", "CalculatedGridPoints Destroy Draw Id InitialGridPoints MaxSpeed Path Position Rotation Velocity")]
    [InlineData("Input", "Simple Id")]
    [InlineData("PathChunk", "Destroy ExitObjects Id LocalPathId Matrix NextPathChunkId PathChunkInfo UnlinkViewHandler")]
    [InlineData("Stats", "AttackCritDamage AttackCritRate AttackDamage AttackDamagePerMeter AttackRange AttackRate BattlerReference Destroy HealthRecovery Id MaxHealth MoveSpeed")]
    [InlineData("StatsRecalculate", "BattlerReferenceAny Destroy Id IterationsCount Processed RecalculateStat")]
    [InlineData("StunHandler", "BattlerReferenceAny Destroy")]
    [InlineData("Team", "Destroy Id TeamId")]
    [InlineData("Timer", "Destroy Id Paused ReadyTimer ReferenceId Started Timer")]
    public void Component_indices_follow_the_table(string context, string names)
    {
        // RemoveEmptyEntries gives no names for a context without components, where a plain Split
        // would give one empty name.
        var expected = names.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var lookup = Lookup(context);

        Assert.Equal(expected, (string[])lookup.GetField("componentNames")!.GetValue(null)!);
        // Each name is also a static field of the lookup class, and its number must agree with the
        // name's place in the array.
        for (var i = 0; i < expected.Length; i++)
            Assert.Equal(i, (int)lookup.GetField(expected[i])!.GetValue(null)!);
        Assert.Equal(expected.Length, (int)lookup.GetField("TotalComponents")!.GetValue(null)!);
    }

    /// <summary>
    /// The first number is the component count and must match the length of the context's row in
    /// the test above; the second is how many of those are flags. Team, for example, has 3
    /// components and 1 flag.
    /// </summary>
    [Theory]
    [InlineData("Affector", 7, 3)]
    [InlineData("Agent", 22, 3)]
    [InlineData("Arena", 13, 5)]
    [InlineData("Attack", 7, 3)]
    [InlineData("BaseStats", 12, 1)]
    [InlineData("Battler", 36, 14)]
    [InlineData("Bullet", 22, 4)]
    [InlineData("DamageApplier", 8, 4)]
    [InlineData("Game", 0, 0)]
    [InlineData("Grid", 10, 2)]
    [InlineData("Input", 2, 1)]
    [InlineData("PathChunk", 8, 1)]
    [InlineData("Stats", 12, 1)]
    [InlineData("StatsRecalculate", 6, 2)]
    [InlineData("StunHandler", 2, 1)]
    [InlineData("Team", 3, 1)]
    [InlineData("Timer", 7, 4)]
    public void Contexts_count_their_components_and_flags(string context, int total, int flags)
    {
        var types = (Type[])Lookup(context).GetField("componentTypes")!.GetValue(null)!;

        Assert.Equal(total, types.Length);
        // A component class without public instance fields holds no data, so being present is its
        // whole value. Giving such a class a public field lowers this count.
        Assert.Equal(flags, types.Count(t => t.GetFields(BindingFlags.Public | BindingFlags.Instance).Length == 0));
        // The indices are the ordinal order of the classes' full names.
        Assert.Equal(types.Select(t => t.FullName).Order(StringComparer.Ordinal), types.Select(t => t.FullName));
    }

    [Fact]
    public void Bullet_velocity_is_its_own_float_class()
    {
        // Both tables use the name Velocity, but for different classes, so an index or component
        // instance from one context does not fit the other.
        Assert.Equal(typeof(ECS.Components.Velocity), BulletComponentsLookup.componentTypes[BulletComponentsLookup.Velocity]);
        Assert.Equal(typeof(Korvane.ECS.Components.VelocityComponent), AgentComponentsLookup.componentTypes[AgentComponentsLookup.Velocity]);
        // Code written against IVelocityEntity can take agents but not bullets.
        Assert.False(typeof(IVelocityEntity).IsAssignableFrom(typeof(BulletEntity)));
        Assert.True(typeof(IVelocityEntity).IsAssignableFrom(typeof(AgentEntity)));
    }

    /// <summary>
    /// GetType returns null for an unknown name and the null-forgiving operator lets it through, so
    /// a mistyped context fails at the caller's GetField.
    /// </summary>
    private static Type Lookup(string context) => typeof(Contexts).Assembly.GetType($"Game.Ecs.Model.{context}ComponentsLookup")!;
}
