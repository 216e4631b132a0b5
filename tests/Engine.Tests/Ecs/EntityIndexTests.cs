/*
 * Checks the two kinds of entity index: PrimaryEntityIndex, with at most one entity for a key, and
 * EntityIndex, with a set of entities for a key. Each index is built over a group and follows that
 * group's changes, so the tests change only components and then look up keys. The context also
 * keeps registered indexes by name. KeyOf supplies the function that turns a component into its
 * key.
 */
using Engine.Ecs;

namespace Engine.Tests.Ecs;

public class EntityIndexTests
{
    private readonly TestContext _context = TestComponents.CreateContext();
    private readonly PrimaryEntityIndex<TestEntity, int> _byName;
    private readonly EntityIndex<TestEntity, int> _byScore;

    /// <summary>
    /// Both indexes exist before any entity does, so what they hold in most tests comes from later
    /// group changes.
    /// </summary>
    public EntityIndexTests()
    {
        _byName = new PrimaryEntityIndex<TestEntity, int>("Name", _context.GetGroup(_context.Match(TestComponents.Name)), KeyOf(TestComponents.Name));
        _byScore = new EntityIndex<TestEntity, int>("Score", _context.GetGroup(_context.Match(TestComponents.Score)), KeyOf(TestComponents.Score));
        _context.AddEntityIndex(_byName);
        _context.AddEntityIndex(_byScore);
    }

    [Fact]
    public void Replacement_moves_the_entity_from_its_old_key_to_its_new_one()
    {
        var entity = _context.CreateEntity();
        entity.Add(TestComponents.Name, 1);
        entity.Add(TestComponents.Score, 5);
        // This set is fetched before the change and checked after it: it has to empty itself, so
        // it is the index's live set and not a snapshot.
        var fives = _byScore.GetEntities(5);

        entity.Set(TestComponents.Name, 2);
        entity.Set(TestComponents.Score, 6);

        Assert.Null(_byName.GetEntity(1));
        Assert.Same(entity, _byName.GetEntity(2));
        Assert.Empty(fives);
        Assert.Equal([entity], _byScore.GetEntities(6));
    }

    [Fact]
    public void Removal_and_destruction_take_the_entity_out()
    {
        var entity = _context.CreateEntity();
        entity.Add(TestComponents.Name, 1);
        entity.Add(TestComponents.Score, 5);

        // Removing a component and destroying the entity are two ways out of a group, and each
        // index is tested with one of them.
        entity.RemoveComponent(TestComponents.Name);
        Assert.Null(_byName.GetEntity(1));
        entity.Destroy();
        Assert.Empty(_byScore.GetEntities(5));
    }

    [Fact]
    public void Unique_index_refuses_a_taken_key()
    {
        _context.CreateEntity().Add(TestComponents.Name, 1);
        var second = _context.CreateEntity();

        // The key is taken by the first entity, so the exception comes out of the Add call itself.
        // Its message names the index.
        var error = Assert.Throws<EntityIndexException>(() => second.Add(TestComponents.Name, 1));
        Assert.Contains("\"Name\"", error.Message);
    }

    [Fact]
    public void Index_is_found_by_name_and_an_unknown_name_is_an_error()
    {
        Assert.Same(_byScore, _context.GetEntityIndex("Score"));
        Assert.Throws<EntityIndexException>(() => _context.GetEntityIndex("Missing"));
    }

    [Fact]
    public void Index_is_found_by_a_name_built_at_run_time_as_well_as_by_the_registered_string()
    {
        // Concatenating at run time gives a new string object with the same characters, so a
        // lookup that compared references would miss it.
        var built = string.Concat("Sc", "ore");

        Assert.NotSame("Score", built);
        Assert.Same(_byScore, _context.GetEntityIndex(built));
        Assert.Same(_byName, _context.GetEntityIndex(string.Concat("Na", "me")));
        Assert.Throws<EntityIndexException>(() => _context.GetEntityIndex(string.Concat("Miss", "ing")));
    }

    [Fact]
    public void Index_built_later_holds_the_entities_already_there()
    {
        var entity = _context.CreateEntity();
        entity.Add(TestComponents.Other, 9);

        // The entity had its component before this index was made, so no later event announces it;
        // the index must read the group's present members. It works without being added to the
        // context.
        var byOther = new PrimaryEntityIndex<TestEntity, int>("Other", _context.GetGroup(_context.Match(TestComponents.Other)), KeyOf(TestComponents.Other));

        Assert.Same(entity, byOther.GetEntity(9));
    }

    /// <summary>
    /// The component passed in comes first, because after a replacement the entity holds the new
    /// value while the old key must still be found. Without one, the key is read from the entity.
    /// </summary>
    private static Func<TestEntity, IComponent?, int> KeyOf(int index) =>
        (entity, component) => ((ValueComponent)(component ?? entity.GetComponent(index))).Value;
}
