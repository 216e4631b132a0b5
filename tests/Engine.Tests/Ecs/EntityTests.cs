/*
 * Checks the life of a single entity: adding, replacing and removing components, the events these
 * raise, and destruction and reuse. Entities come from a context, which retains them until Destroy
 * and hands the same object out again once nobody holds it. Removed and replaced components go
 * back to a pool in a similar way. Several tests record events in a list of strings to fix their
 * order.
 */
using Engine.Ecs;

namespace Engine.Tests.Ecs;

public class EntityTests
{
    private readonly TestContext _context = TestComponents.CreateContext();

    [Fact]
    public void Add_requires_absence_and_remove_and_get_require_presence()
    {
        var entity = _context.CreateEntity();
        entity.Add(TestComponents.Score, 1);

        var duplicate = Assert.Throws<EntityAlreadyHasComponentException>(() => entity.Add(TestComponents.Score, 2));
        Assert.Contains("Score", duplicate.Message);
        // The refused Add leaves the first value in place.
        Assert.Equal(1, entity.Get(TestComponents.Score));
        Assert.Throws<EntityDoesNotHaveComponentException>(() => entity.RemoveComponent(TestComponents.Name));
        Assert.Throws<EntityDoesNotHaveComponentException>(() => entity.GetComponent(TestComponents.Name));
    }

    [Fact]
    public void Replace_adds_when_absent_and_always_raises_its_event()
    {
        var entity = _context.CreateEntity();
        var events = new List<string>();
        entity.OnComponentAdded += (_, i, _) => events.Add($"added {i}");
        entity.OnComponentReplaced += (_, i, _, _) => events.Add($"replaced {i}");

        entity.Set(TestComponents.Score, 5);
        // The value is the same as before, and the replace event is still raised; an unchanged
        // value is not filtered out.
        entity.Set(TestComponents.Score, 5);

        Assert.Equal(["added 1", "replaced 1"], events);
    }

    [Fact]
    public void Replaced_and_removed_components_reach_the_pool_only_after_the_events()
    {
        var entity = _context.CreateEntity();
        entity.Add(TestComponents.Score, 1);
        var first = entity.GetComponent(TestComponents.Score);
        // The pool is empty at this point, so the later count of 2 comes only from the two
        // components this test uses.
        var pool = entity.GetComponentPool(TestComponents.Score);
        var seen = new List<string>();
        // The handler looks into the pool while it runs. A component pooled before its event could
        // be handed out again while listeners still read the old value.
        entity.OnComponentReplaced += (_, _, previous, _) => seen.Add($"replaced old={((ValueComponent)previous).Value} pooled={pool.Contains(previous)}");
        entity.OnComponentRemoved += (_, _, removed) => seen.Add($"removed value={((ValueComponent)removed).Value} pooled={pool.Contains(removed)}");

        entity.Set(TestComponents.Score, 2);
        // Once Set has returned, the replaced component lies on top of the pool.
        Assert.Same(first, pool.Peek());
        var second = entity.GetComponent(TestComponents.Score);
        entity.RemoveComponent(TestComponents.Score);

        Assert.Equal(["replaced old=1 pooled=False", "removed value=2 pooled=False"], seen);
        Assert.Same(second, pool.Peek());
        // The replaced and the removed component are two different objects, and both are in the
        // pool.
        Assert.Equal(2, pool.Count);
    }

    [Fact]
    public void Creation_event_runs_inside_CreateEntity()
    {
        TestEntity? seen = null;
        // The handler adds a component before CreateEntity returns, so the caller receives an
        // entity that already has it.
        _context.OnEntityCreated += (_, entity) =>
        {
            seen = (TestEntity)entity;
            seen.Add(TestComponents.Name, 7);
        };

        var created = _context.CreateEntity();

        Assert.Same(created, seen);
        Assert.Equal(7, created.Get(TestComponents.Name));
    }

    [Fact]
    public void Destroy_removes_every_component_with_its_events_then_disables()
    {
        var entity = _context.CreateEntity();
        entity.Add(TestComponents.Name, 1);
        entity.Add(TestComponents.Other, 2);
        var removed = new List<(int Index, bool Enabled)>();
        // Records whether the entity is still enabled at each removal, which shows that it is
        // disabled only after its components are gone.
        entity.OnComponentRemoved += (e, i, _) => removed.Add((i, e.IsEnabled));

        entity.Destroy();

        Assert.Equal([(TestComponents.Name, true), (TestComponents.Other, true)], removed);
        Assert.False(entity.IsEnabled);
        Assert.False(_context.HasEntity(entity));
        // A destroyed entity refuses changes, and a second Destroy is refused too.
        Assert.Throws<EntityIsNotEnabledException>(() => entity.Add(TestComponents.Name, 3));
        Assert.Throws<EntityIsNotEnabledException>(() => entity.Set(TestComponents.Name, 3));
        Assert.Throws<EntityIsNotEnabledException>(() => entity.RemoveComponent(TestComponents.Name));
        Assert.Throws<EntityIsNotEnabledException>(entity.Destroy);
    }

    [Fact]
    public void Destroyed_entity_is_reused_only_once_nobody_retains_it()
    {
        var entity = _context.CreateEntity();
        var owner = new object();
        entity.Retain(owner);

        entity.Destroy();
        // The destroyed entity is still held by owner, so the context has to supply another one.
        var next = _context.CreateEntity();
        Assert.NotSame(entity, next);

        entity.Release(owner);
        var reused = _context.CreateEntity();
        Assert.Same(entity, reused);
        Assert.True(reused.IsEnabled);
        // Reuse returns the same object, enabled again and without components.
        Assert.False(reused.HasComponent(TestComponents.Name));
    }

    [Fact]
    public void Owner_checking_count_refuses_double_retain_and_stray_release()
    {
        var entity = _context.CreateEntity();
        var owner = new object();
        entity.Retain(owner);

        Assert.Throws<EntityRetainException>(() => entity.Retain(owner));
        // This object never retained the entity, so its release is refused and does not lower the
        // count.
        Assert.Throws<EntityRetainException>(() => entity.Release(new object()));
    }
    // Steps: "+n" retains owner n, "-n" releases it; after each the expected count, the context's hold included.
    [Theory]
    [InlineData("+1:2 +2:3 +3:4 -1:3 -3:2 -2:1")]
    [InlineData("+1:2 +2:3 -2:2 +3:3 -1:2 +1:3 -3:2 -1:1")]
    [InlineData("+1:2 -1:1 +2:2 +3:3 -3:2 -2:1")]
    public void Owners_beyond_the_context_are_counted_in_any_order_of_release(string steps)
    {
        var entity = _context.CreateEntity();
        // Owners are numbered from 1 in the steps, so the object at position 0 is not used.
        var owners = new[] { new object(), new object(), new object(), new object() };
        foreach (var step in steps.Split(' '))
        {
            // A step has fixed positions and single digits: in +2:3 the sign is at 0, the owner 2
            // at 1 and the expected count 3 at 3.
            var owner = owners[step[1] - '0'];
            if (step[0] == '+') entity.Retain(owner);
            else entity.Release(owner);
            Assert.Equal(step[3] - '0', entity.RetainCount);
        }
        // Owner 1 has released in each row by now, so another release must fail.
        Assert.Throws<EntityRetainException>(() => entity.Release(owners[1]));

        entity.Retain(owners[2]);
        Assert.Throws<EntityRetainException>(() => entity.Retain(owners[2]));
        entity.Destroy();
        // Destroy took away the context's hold and owner 2's is left, so the next creation must
        // return a different entity.
        Assert.Equal(1, entity.RetainCount);
        Assert.NotSame(entity, _context.CreateEntity());
        entity.Release(owners[2]);
        Assert.Equal(0, entity.RetainCount);
        // With the last hold gone the object comes back, and its count starts again at 1 for the
        // context.
        Assert.Same(entity, _context.CreateEntity());
        Assert.Equal(1, entity.RetainCount);
    }

    [Fact]
    public void Listeners_stay_through_reuse_and_removing_one_never_subscribed_changes_nothing()
    {
        var quiet = _context.CreateEntity();
        // Unsubscribing from an event without listeners must not throw or disturb the Add that
        // follows.
        quiet.OnComponentAdded -= (_, _, _) => { };
        quiet.Add(TestComponents.Score, 1);

        var entity = _context.CreateEntity();
        var seen = new List<string>();
        EntityComponentChanged added = (_, i, _) => seen.Add($"added {i}");
        entity.OnComponentAdded += added;
        entity.OnDestroyEntity += _ => seen.Add("destroyed");
        entity.Destroy();
        var reused = _context.CreateEntity();
        Assert.Same(entity, reused);
        // The listener was subscribed before Destroy and still hears this addition after reuse, so
        // whoever subscribes has to unsubscribe.
        reused.Add(TestComponents.Score, 2);
        reused.OnComponentAdded -= added;
        // The listener is gone by now, so this addition is missing from the expected list.
        reused.Add(TestComponents.Name, 3);

        Assert.Equal(["destroyed", $"added {TestComponents.Score}"], seen);
    }
}
