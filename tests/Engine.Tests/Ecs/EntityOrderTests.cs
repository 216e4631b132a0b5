/*
 * Pins down the order in which groups, collectors, indexes and contexts list entities, along with
 * the rules for retaining entities and for reaching group listeners. Several tests run a seeded
 * random mix of operations beside a simple model, such as a HashSet, and compare the two. Others
 * use short fixed sequences whose expected order can be worked out by hand. Contexts reuse
 * destroyed entities, so places, creation indexes and retain counts are checked across reuse as
 * well. Some tests build a wider context of their own to get component indexes past 64.
 */
using Engine.Ecs;

namespace Engine.Tests.Ecs;

public class EntityOrderTests
{
    private readonly TestContext _context = TestComponents.CreateContext();

    [Fact]
    public void Groups_walk_in_joining_order_and_a_later_entity_takes_the_most_recently_vacated_place()
    {
        var group = _context.GetGroup(_context.Match(TestComponents.Name));
        var entities = Enumerable.Range(0, 8).Select(_ => _context.CreateEntity()).ToArray();
        for (var i = 0; i < 5; i++) entities[i].Add(TestComponents.Name, i);
        entities[1].RemoveComponent(TestComponents.Name);
        entities[3].RemoveComponent(TestComponents.Name);
        // Entity 1 left first and 3 last, so 5 takes the place of 3, 6 takes the place of 1, and 7
        // finds no gap and goes to the end. That gives 0, 6, 2, 5, 4, 7.
        for (var i = 5; i < 8; i++) entities[i].Add(TestComponents.Name, i);

        int[] expected = [0, 6, 2, 5, 4, 7];
        Assert.Equal(expected, Walk(group));
        // Copying the group into a list must give the same order as walking it with foreach.
        Assert.Equal(expected, group.GetEntities([]).Select(e => e.Get(TestComponents.Name)));
        // A group made now fills in the context's order, which is the order the entities were made.
        Assert.Equal([0, 2, 4, 5, 6, 7], Walk(_context.GetGroup(Matcher<TestEntity>.AllOf(TestComponents.Name).NoneOf(TestComponents.Flag))));
    }

    [Fact]
    public void Groups_keep_the_order_of_a_reference_hashed_set_through_any_mix_of_joins_and_leaves()
    {
        var group = _context.GetGroup(_context.Match(TestComponents.Score));
        // The model compares by reference, so it tracks the entity objects themselves. A HashSet
        // also fills its most recently freed slot first, which is the order the group has to
        // match.
        var model = new HashSet<TestEntity>(ReferenceEqualityComparer.Instance);
        var entities = Enumerable.Range(0, 40).Select(_ => _context.CreateEntity()).ToArray();
        // A fixed seed repeats the same steps on each run, so a failure can be reproduced.
        var random = new Random(7);
        for (var step = 0; step < 2000; step++)
        {
            var entity = entities[random.Next(entities.Length)];
            if (entity.HasComponent(TestComponents.Score))
            {
                entity.RemoveComponent(TestComponents.Score);
                model.Remove(entity);
            }
            else
            {
                entity.Add(TestComponents.Score, step);
                model.Add(entity);
            }
        }

        // The sequences are compared in order, so equal membership alone would not pass.
        Assert.Equal(model.ToList(), group.GetEntities([]));
    }

    [Fact]
    public void A_context_hands_its_entities_to_a_new_group_in_the_order_they_were_made_reused_ones_in_their_old_place()
    {
        var entities = Enumerable.Range(0, 4).Select(_ => _context.CreateEntity()).ToArray();
        // Entity 1 gives up its place, and the next creation returns the same object in that place
        // with the new creation index 4. The entity after it gets index 5 and a place at the end.
        entities[1].Destroy();
        var reused = _context.CreateEntity();
        var late = _context.CreateEntity();
        // An empty AllOf demands nothing, so this matcher takes all entities without a Flag, which
        // here is all of them. Each one then stores its creation index as its Other value.
        foreach (var entity in _context.GetGroup(Matcher<TestEntity>.AllOf(Array.Empty<int>()).NoneOf(TestComponents.Flag)).GetEntities([]))
            entity.Add(TestComponents.Other, entity.CreationIndex);

        Assert.Same(entities[1], reused);
        // This group is made only now, so it is filled from the context. The 4 stands second,
        // where entity 1 used to be, which shows that the order goes by place and not by creation
        // index.
        Assert.Equal([0, 4, 2, 3, 5], _context.GetGroup(_context.Match(TestComponents.Other)).GetEntities([]).Select(e => e.CreationIndex));
        Assert.Equal(5, late.CreationIndex);
    }

    [Fact]
    public void A_group_may_lose_entities_while_walked_but_not_gain_them()
    {
        var group = _context.GetGroup(_context.Match(TestComponents.Name));
        for (var i = 0; i < 4; i++) _context.CreateEntity().Add(TestComponents.Name, i);

        var walked = new List<int>();
        foreach (var entity in group)
        {
            walked.Add(entity.Get(TestComponents.Name));
            // Each entity leaves the group while it is the current one; the walk must neither skip
            // its neighbour nor stop early.
            entity.RemoveComponent(TestComponents.Name);
        }
        Assert.Equal([0, 1, 2, 3], walked);
        Assert.Equal(0, group.Count);

        _context.CreateEntity().Add(TestComponents.Name, 9);
        // Here the loop body adds a member to the group being walked, and the walk must end in an
        // exception.
        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (var _ in group) _context.CreateEntity().Add(TestComponents.Name, 10);
        });
    }

    [Fact]
    public void A_collector_over_two_contexts_keeps_entities_of_the_same_place_apart()
    {
        var other = new TestContext("Second");
        var collector = new Collector<TestEntity>(
            [_context.GetGroup(_context.Match(TestComponents.Score)), other.GetGroup(other.Match(TestComponents.Score))],
            [GroupEvent.Added, GroupEvent.Added]);
        // Each entity is the first of its own context, so they share the same place number. A
        // collector that went by place alone would take them for one entity.
        var first = _context.CreateEntity();
        var second = other.CreateEntity();

        first.Add(TestComponents.Score, 1);
        second.Add(TestComponents.Score, 2);
        // Setting a value again raises another addition, yet neither entity is listed twice or
        // moved.
        first.Set(TestComponents.Score, 3);
        second.Set(TestComponents.Score, 4);

        Assert.Equal([first, second], collector.CollectedEntities);
        collector.ClearCollectedEntities();
        // After the drain the order starts afresh, so second now comes first.
        second.Set(TestComponents.Score, 5);
        first.Set(TestComponents.Score, 6);
        Assert.Equal([second, first], collector.CollectedEntities);
        // One hold is the context's and one the collector's; the hold from before the drain was
        // given back.
        Assert.Equal(2, first.RetainCount);
    }

    [Fact]
    public void An_index_tells_each_entity_its_place_in_the_walk_of_its_key_set()
    {
        // This index is not registered with the context; it needs only the group.
        var index = new EntityIndex<TestEntity, int>("Score", _context.GetGroup(_context.Match(TestComponents.Score)),
            (entity, component) => ((ValueComponent)(component ?? entity.GetComponent(TestComponents.Score))).Value);
        var entities = Enumerable.Range(0, 30).Select(_ => _context.CreateEntity()).ToArray();
        var random = new Random(3);
        for (var step = 0; step < 600; step++)
        {
            var entity = entities[random.Next(entities.Length)];
            // An entity with a score loses it about one time in three. Otherwise Set adds a score
            // or moves the entity between the keys 0, 1 and 2.
            if (entity.HasComponent(TestComponents.Score) && random.Next(3) == 0) entity.RemoveComponent(TestComponents.Score);
            else entity.Set(TestComponents.Score, random.Next(3));
        }

        for (var key = 0; key < 3; key++)
        {
            var walked = index.GetEntities(key).ToList();
            // Sorting by place must leave the walk as it was, so places never decrease along it.
            Assert.Equal(walked, walked.OrderBy(e => index.PlaceOf(key, e)));
            // OrderBy is stable, so equal places would pass the check above; this one rules them
            // out.
            Assert.Equal(walked.Count, walked.Select(e => index.PlaceOf(key, e)).Distinct().Count());
        }
        // Picks an entity that is not under key 0, either because it has no score or because its
        // score is 1 or 2.
        var outside = entities.First(e => !e.HasComponent(TestComponents.Score) || e.Get(TestComponents.Score) != 0);
        Assert.Equal(-1, index.PlaceOf(0, outside));
        // Key 7 was never used, and asking for it gives -1 as well instead of an exception.
        Assert.Equal(-1, index.PlaceOf(7, outside));
    }

    [Fact]
    public void Destroying_removes_the_held_components_in_index_order_also_past_the_sixty_fourth()
    {
        var names = Enumerable.Range(0, 130).Select(i => $"C{i}").ToArray();
        // With 130 component types the indexes run from 0 to 129, which crosses both 64 and 128.
        var wide = new Context<TestEntity>(130, 0, new ContextInfo("Wide", names, names.Select(_ => typeof(ValueComponent)).ToArray()),
            entity => new SafeEntityRefCount(entity), () => new TestEntity());
        var entity = wide.CreateEntity();
        var removed = new List<int>();
        entity.OnComponentRemoved += (_, index, _) => removed.Add(index);
        // The order is mixed on purpose, so that removal in index order cannot be mistaken for
        // removal in the order of adding.
        foreach (var index in new[] { 129, 3, 64, 63, 0, 70, 128 }) entity.Add(index, index);
        entity.RemoveComponent(70);

        entity.Destroy();

        // 70 comes first because it was removed by hand before Destroy. The rest follow in
        // ascending order, not as 129, 3, 64 and so on.
        Assert.Equal([70, 0, 3, 63, 64, 128, 129], removed);
        Assert.False(entity.IsEnabled);
        var reused = wide.CreateEntity();
        Assert.Same(entity, reused);
        // The reused object must start empty at all 130 indexes, or old components would show up
        // on a new entity.
        Assert.All(Enumerable.Range(0, 130), index => Assert.False(reused.HasComponent(index)));
    }

    [Fact]
    public void Groups_hold_exactly_the_entities_their_matcher_matches_below_and_past_the_sixty_fourth_index()
    {
        var names = Enumerable.Range(0, 70).Select(i => $"C{i}").ToArray();
        var wide = new Context<TestEntity>(70, 0, new ContextInfo("Wide", names, names.Select(_ => typeof(ValueComponent)).ToArray()),
            entity => new SafeEntityRefCount(entity), () => new TestEntity());
        // The matchers name indexes on both sides of 64, some in a single condition. An entity
        // with 0 and 64 but not 2 fits the last one, and adding 2 takes it out again.
        IMatcher<TestEntity>[] matchers =
        [
            Matcher<TestEntity>.AllOf(0, 1),
            Matcher<TestEntity>.AnyOf(2, 63),
            Matcher<TestEntity>.AllOf(0).AnyOf(1, 2).NoneOf(63),
            Matcher<TestEntity>.AllOf(63).NoneOf(1, 64),
            Matcher<TestEntity>.AllOf(1, 65),
            Matcher<TestEntity>.AllOf(0).AnyOf(64, 69).NoneOf(2),
        ];
        // The groups are made before the entities, so their membership comes entirely from the
        // changes made below.
        var groups = matchers.Select(wide.GetGroup).ToArray();
        var entities = Enumerable.Range(0, 12).Select(_ => wide.CreateEntity()).ToArray();
        // These are exactly the indexes the matchers name; any other index could not change a
        // result.
        int[] used = [0, 1, 2, 63, 64, 65, 69];
        var random = new Random(11);
        for (var step = 0; step < 3000; step++)
        {
            var entity = entities[random.Next(entities.Length)];
            var index = used[random.Next(used.Length)];
            if (entity.HasComponent(index)) entity.RemoveComponent(index);
            else entity.Add(index, step);
            // The matcher is evaluated afresh on the changed entity and must agree with each
            // group's stored membership after each step.
            for (var g = 0; g < groups.Length; g++)
                Assert.Equal(matchers[g].Matches(entity), groups[g].ContainsEntity(entity));
        }
    }

    [Fact]
    public void Owners_beyond_the_first_two_are_each_checked_and_released()
    {
        var entity = _context.CreateEntity();
        var owners = Enumerable.Range(0, 9).Select(_ => new object()).ToArray();
        foreach (var owner in owners) entity.Retain(owner);

        // Nine owners and the context's own hold make 10.
        Assert.Equal(10, entity.RetainCount);
        foreach (var owner in owners) Assert.Throws<EntityRetainException>(() => entity.Retain(owner));
        // Positions 0, 2, 4, 6 and 8 release, which leaves four owners and the context: 5.
        foreach (var owner in owners.Where((_, i) => i % 2 == 0)) entity.Release(owner);
        Assert.Equal(5, entity.RetainCount);
        // An owner that has let go is refused a second release, even while others still hold the
        // entity.
        foreach (var owner in owners.Where((_, i) => i % 2 == 0)) Assert.Throws<EntityRetainException>(() => entity.Release(owner));
        foreach (var owner in owners.Where((_, i) => i % 2 == 1)) entity.Release(owner);
        // By now only the context holds the entity, so destroying it makes it reusable at once.
        entity.Destroy();
        Assert.Equal(1, _context.ReusableEntitiesCount);
    }

    [Fact]
    public void A_group_made_after_unwatched_changes_hears_the_next_ones_and_entity_listeners_hear_them_all()
    {
        var entity = _context.CreateEntity();
        var heard = new List<string>();
        entity.Add(TestComponents.Score, 1);
        entity.OnComponentReplaced += (_, _, p, n) => heard.Add($"entity {((ValueComponent)p).Value}->{((ValueComponent)n).Value}");
        // No group watches Score yet, so only the entity's own listener hears this change.
        entity.Set(TestComponents.Score, 2);
        var group = _context.GetGroup(_context.Match(TestComponents.Score));
        group.OnEntityAdded += (_, _, _, c) => heard.Add($"added {((ValueComponent)c).Value}");
        group.OnEntityRemoved += (_, _, _, c) => heard.Add($"removed {((ValueComponent)c).Value}");

        // The group reports the old component as removed and the new one as added, and only then
        // does the entity's listener run, although it subscribed first.
        entity.Set(TestComponents.Score, 3);
        entity.RemoveComponent(TestComponents.Score);

        Assert.Equal(["entity 1->2", "removed 2", "added 3", "entity 2->3", "removed 3"], heard);
        Assert.Equal(0, group.Count);
    }

    [Fact]
    public void A_replace_reaches_exactly_the_groups_that_have_listeners_as_listeners_come_and_go()
    {
        var entity = _context.CreateEntity();
        entity.Add(TestComponents.Score, 1);
        var scored = _context.GetGroup(_context.Match(TestComponents.Score));
        // This group also contains the entity, since having Score is enough for AnyOf.
        var either = _context.GetGroup(Matcher<TestEntity>.AnyOf(TestComponents.Score, TestComponents.Name));
        var heard = new List<string>();
        GroupUpdated<TestEntity> onScored = (_, _, _, _, n) => heard.Add($"scored {((ValueComponent)n).Value}");
        GroupChanged<TestEntity> onEither = (_, _, _, c) => heard.Add($"either {((ValueComponent)c).Value}");

        // Neither group has a listener yet, so 2 does not appear in the expected list.
        entity.Set(TestComponents.Score, 2);
        scored.OnEntityUpdated += onScored;
        entity.Set(TestComponents.Score, 3);
        either.OnEntityAdded += onEither;
        // Both groups have a listener now, so 4 is heard twice, while 3 reached only the first
        // group and 5 reaches only the second.
        entity.Set(TestComponents.Score, 4);
        scored.OnEntityUpdated -= onScored;
        entity.Set(TestComponents.Score, 5);
        either.OnEntityAdded -= onEither;
        entity.Set(TestComponents.Score, 6);
        either.OnEntityAdded += onEither;
        // Subscribing twice and unsubscribing once leaves one subscription, so 7 is heard once. A
        // group that treated the single removal as its last listener leaving would miss it.
        either.OnEntityAdded += onEither;
        either.OnEntityAdded -= onEither;
        entity.Set(TestComponents.Score, 7);

        Assert.Equal(["scored 3", "scored 4", "either 4", "either 5", "either 7"], heard);
    }

    [Fact]
    public void The_context_holds_each_entity_it_hands_out_as_one_owner_among_others()
    {
        var entity = _context.CreateEntity();
        var owner = new object();

        Assert.Equal(1, entity.RetainCount);
        // The context counts as an owner from creation on, so a second retain in its name is
        // refused as for anyone else.
        Assert.Throws<EntityRetainException>(() => entity.Retain(_context));
        entity.Retain(owner);
        Assert.Equal(2, entity.RetainCount);
        entity.Destroy();
        // Destroy gives back the context's hold, and the other owner's remains.
        Assert.Equal(1, entity.RetainCount);
        // The context has already released the entity, so a further release in its name is a stray
        // one.
        Assert.Throws<EntityRetainException>(() => entity.Release(_context));
        Assert.Equal(0, _context.ReusableEntitiesCount);
        // The last release, not Destroy, is what makes this entity reusable.
        entity.Release(owner);
        Assert.Equal(1, _context.ReusableEntitiesCount);
        Assert.Same(entity, _context.CreateEntity());
        Assert.Equal(1, entity.RetainCount);
    }

    [Fact]
    public void Any_mix_of_retains_and_releases_by_the_context_and_other_owners_is_checked_like_a_set_of_owners()
    {
        var random = new Random(26);
        var entity = _context.CreateEntity();
        var owners = new object[] { _context, new(), new(), new(), new() };
        // The model starts with the context in it, because creation already retained the entity
        // for it.
        var held = new HashSet<object>(ReferenceEqualityComparer.Instance) { _context };
        for (var step = 0; step < 3_000; step++)
        {
            var owner = owners[random.Next(owners.Length)];
            if (random.Next(2) == 0)
            {
                // Add returns false when the owner is already held, which is just the case in
                // which Retain must throw.
                if (held.Add(owner)) entity.Retain(owner);
                else Assert.Throws<EntityRetainException>(() => entity.Retain(owner));
            }
            else if (held.Count > 1 || !held.Contains(owner))
            {
                // The condition above skips a release by the sole remaining owner, so the count
                // stays at 1 or more throughout the loop.
                if (held.Remove(owner)) entity.Release(owner);
                else Assert.Throws<EntityRetainException>(() => entity.Release(owner));
            }
            Assert.Equal(held.Count, entity.RetainCount);
        }
        foreach (var owner in held.Where(o => o != (object)_context)) entity.Release(owner);
        // The random steps may have released the context's hold, and Destroy gives that hold back,
        // so it has to be there first.
        if (!held.Contains(_context)) entity.Retain(_context);
        entity.Destroy();

        Assert.Equal(0, entity.RetainCount);
        Assert.Same(entity, _context.CreateEntity());
        Assert.Equal(1, entity.RetainCount);
    }

    [Fact]
    public void A_context_with_a_count_of_its_own_retains_and_releases_through_that_count()
    {
        // Records each count the context asks for, so the test can look inside it.
        var counts = new List<CountingRefCount>();
        var context = new Context<TestEntity>(TestComponents.Total, 0, new ContextInfo("Counted", TestComponents.Names, [typeof(ValueComponent), typeof(ValueComponent), typeof(FlagComponent), typeof(ValueComponent)]),
            _ => { var count = new CountingRefCount(); counts.Add(count); return count; }, () => new TestEntity());
        var entity = context.CreateEntity();

        Assert.Equal([context], counts.Single().Owners);
        Assert.Equal(1, entity.RetainCount);
        // The context's release must go through the supplied count and take the context off its
        // owner list.
        entity.Destroy();
        Assert.Empty(counts.Single().Owners);
        Assert.Equal(1, context.ReusableEntitiesCount);
        Assert.Same(entity, context.CreateEntity());
        // Single still holds after the second creation, so the reused entity keeps its count
        // object and no new one is made.
        Assert.Equal([context], counts.Single().Owners);
    }

    [Fact]
    public void Groups_and_contexts_claim_only_their_own_entities_also_one_of_another_context_in_the_same_place()
    {
        var other = new TestContext("Second");
        var group = _context.GetGroup(_context.Match(TestComponents.Score));
        var otherGroup = other.GetGroup(other.Match(TestComponents.Score));
        // Both entities come first in their contexts and share a place number, so a membership
        // check has to compare the entity itself.
        var mine = _context.CreateEntity();
        var theirs = other.CreateEntity();
        mine.Add(TestComponents.Score, 1);
        theirs.Add(TestComponents.Score, 2);

        Assert.True(group.ContainsEntity(mine));
        Assert.False(group.ContainsEntity(theirs));
        Assert.False(otherGroup.ContainsEntity(mine));
        Assert.True(_context.HasEntity(mine));
        Assert.False(_context.HasEntity(theirs));
        Assert.False(other.HasEntity(mine));
        mine.Destroy();
        Assert.False(group.ContainsEntity(mine));
        Assert.False(_context.HasEntity(mine));
        // Destroying the entity in the same place of the first context leaves this one in its
        // group.
        Assert.True(otherGroup.ContainsEntity(theirs));
    }

    [Fact]
    public void A_walk_yields_the_right_entities_while_entities_made_meanwhile_grow_the_context()
    {
        var group = _context.GetGroup(_context.Match(TestComponents.Name));
        for (var i = 0; i < 10; i++) _context.CreateEntity().Add(TestComponents.Name, i);

        var walked = new List<int>();
        foreach (var entity in group)
        {
            walked.Add(entity.Get(TestComponents.Name));
            // Outside the group, so the walk goes on; enough new places that the context grows more than once.
            for (var i = 0; i < 20; i++) _context.CreateEntity().Add(TestComponents.Score, i);
        }

        // Growth of the context during the walk must not make it repeat, skip or mix up members.
        Assert.Equal(Enumerable.Range(0, 10), walked);
        // The 10 named entities each add 20 more during the walk: 10 + 10 * 20 = 210.
        Assert.Equal(210, _context.Count);
    }

    /// <summary>
    /// Goes through the group's own enumerator and not GetEntities, and reads Name, so each entity
    /// in the group must have that component.
    /// </summary>
    private static List<int> Walk(IGroup<TestEntity> group)
    {
        var values = new List<int>();
        foreach (var entity in group) values.Add(entity.Get(TestComponents.Name));
        return values;
    }
}
