/*
 * Checks when a collector picks up entities from a group and how long it keeps them. Changes to an
 * entity's Score component raise group events, the collector gathers the entities, and
 * ClearCollectedEntities drains it. Until then the collector holds each gathered entity, which
 * also delays its reuse by the context.
 */
using Engine.Ecs;

namespace Engine.Tests.Ecs;

public class CollectorTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each starts with its own
    /// context.
    /// </summary>
    private readonly TestContext _context = TestComponents.CreateContext();

    [Theory]
    [InlineData(GroupEvent.Added, "add,replace")]
    [InlineData(GroupEvent.Removed, "replace,remove")]
    [InlineData(GroupEvent.AddedOrRemoved, "add,replace,remove")]
    public void A_collector_collects_on_its_event_including_replacement(GroupEvent groupEvent, string collectingSteps)
    {
        var collector = _context.CreateCollector(_context.Match(TestComponents.Score), groupEvent);
        var entity = _context.CreateEntity();
        var collectedAt = new List<string>();
        foreach (var (step, change) in new (string, Action)[]
                 {
                     ("add", () => entity.Add(TestComponents.Score, 1)),
                     ("replace", () => entity.Set(TestComponents.Score, 2)),
                     ("remove", () => entity.RemoveComponent(TestComponents.Score)),
                 })
        {
            change();
            // A replacement counts as a removal and an addition, so it shows under either event.
            // With AddedOrRemoved the count is still 1, because the entity is kept once.
            if (collector.Count == 1) collectedAt.Add(step);
            // Draining after each step keeps one step's result from counting for the next.
            collector.ClearCollectedEntities();
        }

        Assert.Equal(collectingSteps, string.Join(",", collectedAt));
    }

    [Fact]
    public void A_collector_keeps_each_entity_once_until_drained_even_after_it_left_the_group()
    {
        var collector = _context.CreateCollector(_context.Match(TestComponents.Score));
        var entity = _context.CreateEntity();
        entity.Add(TestComponents.Score, 1);
        entity.Set(TestComponents.Score, 2);
        entity.Destroy();

        Assert.Equal([entity], collector.CollectedEntities);
        // The entity is destroyed but the collector still retains it, so the context cannot reuse
        // it yet.
        Assert.Equal(0, _context.ReusableEntitiesCount);

        collector.ClearCollectedEntities();
        Assert.Empty(collector.CollectedEntities);
        Assert.Equal(1, _context.ReusableEntitiesCount);
    }

    [Fact]
    public void A_deactivated_collector_collects_nothing()
    {
        var collector = _context.CreateCollector(_context.Match(TestComponents.Score));
        collector.Deactivate();
        _context.CreateEntity().Add(TestComponents.Score, 1);
        Assert.Equal(0, collector.Count);

        collector.Activate();
        _context.CreateEntity().Add(TestComponents.Score, 1);
        // The count is 1 and not 2: activating again does not catch up on the entity added in
        // between.
        Assert.Equal(1, collector.Count);
    }
}
