/*
 * Checks how matchers compare and match, and how groups track entities and report component
 * changes. xUnit creates a new instance of the class for each test case, so the context field is
 * fresh and no group sees entities left by another test. The event tests attach Record to a group,
 * change components, and then compare the recorded strings in order, using the component values to
 * tell which component each event carried.
 */
using Engine.Ecs;

namespace Engine.Tests.Ecs;

public class GroupTests
{
    private readonly TestContext _context = TestComponents.CreateContext();

    [Fact]
    public void Matchers_compare_by_their_index_sets()
    {
        var a = Matcher<TestEntity>.AllOf(TestComponents.Name, TestComponents.Score);
        // The swapped order and the repeated Score must both disappear, leaving the index set {0,
        // 1} that a has.
        var b = Matcher<TestEntity>.AllOf(TestComponents.Score, TestComponents.Name, TestComponents.Score);

        Assert.Equal(a, b);
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.NotEqual<IMatcher<TestEntity>>(a, Matcher<TestEntity>.AnyOf(TestComponents.Name, TestComponents.Score));
        Assert.NotEqual<IMatcher<TestEntity>>(a, a.NoneOf(TestComponents.Flag));
        // Two separately built but equal matchers must lead to one shared group, so the lookup
        // cannot go by matcher reference.
        Assert.Same(_context.GetGroup(a), _context.GetGroup(b));
    }

    [Theory]
    [InlineData(new[] { 0, 1 }, true)]
    [InlineData(new[] { 0, 1, 3 }, true)]
    [InlineData(new[] { 0, 3 }, true)]
    [InlineData(new[] { 0 }, false)]
    [InlineData(new[] { 0, 1, 2 }, false)]
    [InlineData(new[] { 1, 3 }, false)]
    public void AllOf_AnyOf_and_NoneOf_match(int[] present, bool matches)
    {
        // Reads as Name and (Score or Other) and not Flag: { 0, 3 } passes through Other, { 0, 1,
        // 2 } fails on Flag alone, and { 1, 3 } fails for want of Name.
        var matcher = Matcher<TestEntity>.AllOf(TestComponents.Name).AnyOf(TestComponents.Score, TestComponents.Other).NoneOf(TestComponents.Flag);
        var entity = _context.CreateEntity();
        foreach (var index in present) entity.Add(index, 1);

        Assert.Equal(matches, matcher.Matches(entity));
    }

    [Fact]
    public void Group_fills_from_existing_entities_and_follows_changes()
    {
        var early = _context.CreateEntity();
        early.Add(TestComponents.Name, 1);
        // The entity early has Name before the group exists, so only the initial fill can bring it
        // in; late can only arrive by the group following changes.
        var group = _context.GetGroup(_context.Match(TestComponents.Name));
        var late = _context.CreateEntity();
        late.Add(TestComponents.Name, 2);

        Assert.Equal(2, group.Count);
        early.RemoveComponent(TestComponents.Name);
        late.Destroy();
        Assert.Equal(0, group.Count);
    }

    [Fact]
    public void Replacing_a_matching_component_raises_removed_added_updated()
    {
        var group = _context.GetGroup(Matcher<TestEntity>.AllOf(TestComponents.Name, TestComponents.Score));
        var events = Record(group);
        var entity = _context.CreateEntity();
        entity.Add(TestComponents.Name, 1);
        entity.Add(TestComponents.Score, 10);
        entity.Set(TestComponents.Score, 11);

        // Name alone does not complete the match, so the first event comes with Score 10. The
        // replacement then reports the old value leaving, the new one entering, and last the pair.
        Assert.Equal(["added 10", "removed 10", "added 11", "updated 10->11"], events);
    }

    [Fact]
    public void Changes_that_keep_the_entity_in_the_group_raise_nothing()
    {
        var group = _context.GetGroup(Matcher<TestEntity>.AllOf(TestComponents.Name).NoneOf(TestComponents.Other));
        var entity = _context.CreateEntity();
        entity.Add(TestComponents.Name, 1);
        // Recording starts after Name is added, which keeps the entry into the group out of the
        // list.
        var events = Record(group);

        entity.Add(TestComponents.Score, 1);
        entity.AddComponent(TestComponents.Flag, new FlagComponent());
        entity.RemoveComponent(TestComponents.Flag);
        entity.Set(TestComponents.Score, 2);

        Assert.Empty(events);
    }

    [Fact]
    public void An_AnyOf_group_raises_on_entry_and_exit_only()
    {
        var group = _context.GetGroup(Matcher<TestEntity>.AnyOf(TestComponents.Name, TestComponents.Score));
        var events = Record(group);
        var entity = _context.CreateEntity();

        entity.Add(TestComponents.Name, 1);
        entity.Add(TestComponents.Score, 2);
        entity.RemoveComponent(TestComponents.Name);
        entity.RemoveComponent(TestComponents.Score);

        // Adding Score while Name is present, and removing Name while Score remains, leave the
        // match true. The exit therefore comes with Score and carries its value, 2.
        Assert.Equal(["added 1", "removed 2"], events);
    }

    [Fact]
    public void GetEntities_refills_the_given_buffer()
    {
        var group = _context.GetGroup(_context.Match(TestComponents.Name));
        var entity = _context.CreateEntity();
        entity.Add(TestComponents.Name, 1);
        // The two entities placed here lack Name, so they must be gone after the call for the
        // buffer to hold just the matching one.
        var buffer = new List<TestEntity> { _context.CreateEntity(), _context.CreateEntity() };

        Assert.Same(buffer, group.GetEntities(buffer));
        Assert.Equal([entity], buffer);
    }

    /// <summary>
    /// The returned list is live: it keeps growing as the group raises events, so callers take it
    /// before the changes they want to observe.
    /// </summary>
    private static List<string> Record(IGroup<TestEntity> group)
    {
        var events = new List<string>();
        group.OnEntityAdded += (_, _, _, c) => events.Add($"added {((ValueComponent)c).Value}");
        group.OnEntityRemoved += (_, _, _, c) => events.Add($"removed {((ValueComponent)c).Value}");
        group.OnEntityUpdated += (_, _, _, p, n) => events.Add($"updated {((ValueComponent)p).Value}->{((ValueComponent)n).Value}");
        return events;
    }
}
