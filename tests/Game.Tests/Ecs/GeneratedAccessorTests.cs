/*
 * Pins how entity accessors behave: when they raise events, when they throw and which component
 * instances they reuse. Removed and replaced components go to a pool and come back with their old
 * contents, so several tests compare instances and not only values. Others cover matchers, the
 * interfaces shared between contexts and the marker on disposable entities.
 */
using System.Numerics;
using Engine.Ecs;
using Game.Ecs.Model;
using Korvane.ECS.Components;

namespace Game.Tests.Ecs;

public class GeneratedAccessorTests
{
    private readonly Contexts _contexts = new();

    [Fact]
    public void Flag_setter_changes_only_when_the_value_changes()
    {
        var entity = _contexts.battler.CreateEntity();
        var events = 0;
        entity.OnComponentAdded += (_, _, _) => events++;
        entity.OnComponentRemoved += (_, _, _) => events++;

        entity.isDestroy = true;
        entity.isDestroy = true;
        Assert.True(entity.isDestroy);
        entity.isDestroy = false;
        entity.isDestroy = false;

        Assert.False(entity.isDestroy);
        // One add and one remove: the repeated true and the repeated false raise nothing.
        Assert.Equal(2, events);
    }

    [Fact]
    public void Replace_adds_when_absent_and_add_is_refused_when_present()
    {
        var entity = _contexts.battler.CreateEntity();

        entity.ReplaceHealth(5);
        Assert.Equal(5, entity.health.Value);
        Assert.Throws<EntityAlreadyHasComponentException>(() => entity.AddHealth(6));
        entity.ReplaceHealth(7);
        Assert.Equal(7, entity.health.Value);
        entity.RemoveHealth();
        Assert.False(entity.hasHealth);
        // Reading a missing component throws instead of giving null, so callers ask hasHealth
        // first.
        Assert.Throws<EntityDoesNotHaveComponentException>(() => entity.health);
    }

    [Fact]
    public void Value_accessors_take_every_field_in_order()
    {
        var entity = _contexts.agent.CreateEntity();
        var points = new List<Vector3> { Vector3.Zero, Vector3.UnitX };

        // The two floats differ so that swapped arguments would be noticed.
        entity.AddPath(points, 0.25f, 1.5f);

        Assert.Same(points, entity.path.Points);
        Assert.Equal(0.25f, entity.path.Factor);
        Assert.Equal(1.5f, entity.path.DistanceOffset);
    }

    [Fact]
    public void Replaced_component_is_reused_with_its_old_fields_until_the_accessor_writes_them()
    {
        var entity = _contexts.agent.CreateEntity();
        entity.AddPath([Vector3.Zero, new Vector3(10, 0, 0)], 0, 1);
        var first = entity.path;
        // This read makes the component remember its length, 10, which the steps below rely on.
        Assert.Equal(10, first.Distance);

        entity.ReplacePath([Vector3.Zero, new Vector3(4, 0, 0)], 0, 1);
        // The first replace brings in another instance and pools the old one; the second takes the
        // old one out again. It therefore takes two replaces to meet the same object.
        entity.ReplacePath([Vector3.Zero, new Vector3(2, 0, 0)], 0, 1);

        Assert.Same(first, entity.path);
        // The accessor writes the points, factor and offset but not the remembered length, so 10
        // survives although the path is now 2 long. Clear drops it and the next read measures
        // again. Code that replaces a path has to clear it before trusting Distance.
        Assert.Equal(10, entity.path.Distance);
        entity.path.Clear();
        Assert.Equal(2, entity.path.Distance);
    }

    [Fact]
    public void In_place_field_writes_raise_nothing()
    {
        var entity = _contexts.battler.CreateEntity();
        entity.AddHealth(5);
        var collector = _contexts.battler.CreateCollector(BattlerMatcher.Health);

        // Writing the field bypasses the entity, so collectors are not told. Use ReplaceHealth
        // where a system has to react.
        entity.health.value = 3;

        Assert.Equal(0, collector.Count);
        Assert.Equal(3, entity.health.Value);
    }

    [Fact]
    public void Single_component_matcher_is_built_once_and_named()
    {
        Assert.Same(BattlerMatcher.Team, BattlerMatcher.Team);
        Assert.Equal([BattlerComponentsLookup.Team], BattlerMatcher.Team.Indices);
        Assert.Equal("AllOf(Alive, Position)", BattlerMatcher.AllOf(BattlerMatcher.Alive, BattlerMatcher.Position).ToString());
    }

    [Fact]
    public void Shared_interface_reaches_different_indices_per_context()
    {
        IPositionEntity agent = _contexts.agent.CreateEntity();
        IPositionEntity battler = _contexts.battler.CreateEntity();

        agent.AddPosition(Vector3.One);
        battler.AddPosition(Vector3.UnitY);

        // Position is index 12 in the agent table and 31 in the battler table, so an index must
        // not be carried from one context to another.
        Assert.True(((AgentEntity)agent).HasComponent(12));
        Assert.True(((BattlerEntity)battler).HasComponent(31));
        Assert.Equal(Vector3.UnitY, battler.position.Value);
    }

    [Fact]
    public void Disposable_contexts_carry_the_destroyable_marker()
    {
        // Game, Input, StunHandler and Team are left out. The last two do have a Destroy
        // component, so having one does not imply the marker.
        string[] disposable = ["Affector", "Agent", "Arena", "Attack", "BaseStats", "Battler", "Bullet", "DamageApplier", "Grid", "PathChunk", "Stats", "StatsRecalculate", "Timer"];
        foreach (var context in _contexts.allContexts)
        {
            var entityType = typeof(Contexts).Assembly.GetType($"Game.Ecs.Model.{context.ContextInfo.Name}Entity")!;
            // Comparing two booleans checks both directions: listed entity types must have the
            // marker and the others must lack it.
            Assert.Equal(disposable.Contains(context.ContextInfo.Name), typeof(ECS.Extensions.IDestroyableEntityIdentifier).IsAssignableFrom(entityType));
        }
        Assert.False(typeof(IDestroyEntity).IsAssignableFrom(typeof(InputEntity)));
        Assert.True(typeof(IIdEntity).IsAssignableFrom(typeof(InputEntity)));
    }

    [Fact]
    public void TeamId_accessors_take_newId()
    {
        var team = _contexts.team.CreateEntity();
        // Naming the argument turns a changed parameter name into a compile error.
        team.AddTeamId(newId: 2);

        Assert.Same(team, _contexts.team.GetEntityWithTeamId(2));
    }

    [Fact]
    public void Flag_takes_the_pooled_instance_before_the_shared_one()
    {
        var first = _contexts.grid.CreateEntity();
        var second = _contexts.grid.CreateEntity();
        first.isDraw = true;
        second.isDraw = true;
        var shared = first.GetComponent(GridComponentsLookup.Draw);
        // Nothing is pooled yet, so both entities hold the one shared instance.
        Assert.Same(shared, second.GetComponent(GridComponentsLookup.Draw));

        first.isDraw = false;
        // Clearing the flag pools that instance even though the second entity still holds it,
        // which does no harm to a component without data.
        Assert.Same(shared, first.GetComponentPool(GridComponentsLookup.Draw).Peek());
        first.isDraw = true;
        // Setting the flag again empties the pool. If the setter went straight to the shared
        // instance, the pool would grow by one with each off and on.
        Assert.Empty(first.GetComponentPool(GridComponentsLookup.Draw));
    }
}
