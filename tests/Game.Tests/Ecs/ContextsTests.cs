/*
 * Exercises the Contexts object: the order of its contexts, the entity indices each one has, and
 * how lookups follow adding, replacing and destroying. Unique keys give one entity or null, while
 * shared keys give a set that stays up to date. Ids are added by hand here, because a bare
 * Contexts does not assign them.
 */
using Engine.Ecs;
using Game.Ecs.Model;
using Korvane.ECS.Components;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Tests.Ecs;

public class ContextsTests
{
    /// <summary>
    /// xUnit builds the class anew for each test, so no entities carry over from one test to
    /// another.
    /// </summary>
    private readonly Contexts _contexts = new();

    [Fact]
    public void All_contexts_lists_the_seventeen_in_order()
    {
        Assert.Equal(
            ["Affector", "Agent", "Arena", "Attack", "BaseStats", "Battler", "Bullet", "DamageApplier", "Game", "Grid", "Input", "PathChunk", "Stats", "StatsRecalculate", "StunHandler", "Team", "Timer"],
            _contexts.allContexts.Select(c => c.ContextInfo.Name));
    }

    [Theory]
    [InlineData("Affector", "BattlerReferenceAny Id")]
    [InlineData("Agent", "Id")]
    [InlineData("Arena", "ArenaId Id")]
    [InlineData("Attack", "Id")]
    [InlineData("BaseStats", "BattlerReference Id")]
    [InlineData("Battler", "BattlerController BelongsToArena Id LinkedAgent Team")]
    [InlineData("Bullet", "Id")]
    [InlineData("DamageApplier", "DamageDestinationId DamageSourceId Id")]
    [InlineData("Game", "")]
    [InlineData("Grid", "Id")]
    [InlineData("Input", "Id")]
    [InlineData("PathChunk", "Id LocalPathId")]
    [InlineData("Stats", "BattlerReference Id")]
    [InlineData("StatsRecalculate", "BattlerReferenceAny Id")]
    [InlineData("StunHandler", "BattlerReferenceAny")]
    [InlineData("Team", "Id TeamId")]
    [InlineData("Timer", "Id ReferenceId")]
    public void Each_context_has_its_entity_indices(string context, string indices)
    {
        var names = indices.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var target = _contexts.allContexts.Single(c => c.ContextInfo.Name == context);

        foreach (var name in names) Assert.Equal(name, target.GetEntityIndex(name).Name);
        // Looks for indices that should not exist, but only among these four names. The Team row
        // holds Id and TeamId, so there Team, ArenaId and BattlerReference must throw.
        foreach (var name in new[] { "Id", "Team", "ArenaId", "BattlerReference" }.Except(names))
            Assert.Throws<EntityIndexException>(() => target.GetEntityIndex(name));
    }

    [Fact]
    public void Id_lookup_is_per_context_and_forgets_destroyed_entities()
    {
        var battler = _contexts.battler.CreateEntity();
        battler.AddId(3);
        _contexts.stats.CreateEntity().AddId(4);

        Assert.Same(battler, _contexts.battler.GetEntityWithId(3));
        // Id 4 exists, but in the stats context, so the battler index does not know it. A miss
        // gives null and no exception.
        Assert.Null(_contexts.battler.GetEntityWithId(4));
        Assert.Null(_contexts.battler.GetEntityWithId(0));
        battler.Destroy();
        Assert.Null(_contexts.battler.GetEntityWithId(3));
    }

    [Fact]
    public void Replacing_team_moves_the_battler_between_sets_in_one_call()
    {
        var battler = _contexts.battler.CreateEntity();
        battler.AddTeam(1);
        // Both sets are fetched before the change, the second while still empty. The checks below
        // show that the same set objects are updated in place, so callers may hold on to them.
        var allies = _contexts.battler.GetEntitiesWithTeam(1);
        var enemies = _contexts.battler.GetEntitiesWithTeam(2);
        var collector = _contexts.battler.CreateCollector(BattlerMatcher.Team);

        battler.ReplaceTeam(2);

        Assert.Empty(allies);
        Assert.Equal([battler], enemies);
        Assert.Same(enemies, _contexts.battler.GetEntitiesWithTeam(2));
        // A single replace is enough for the collector to pick the battler up, and it is held
        // once.
        Assert.Equal([battler], collector.CollectedEntities);
    }

    [Fact]
    public void Affector_set_loses_an_affector_only_when_it_is_disposed()
    {
        var affector = _contexts.affector.CreateEntity();
        affector.AddBattlerReferenceAny(9);
        var ofBattler = _contexts.affector.GetEntitiesWithBattlerReferenceAny(9);

        // The flag only marks the affector, which keeps its key and stays in the set. Destroy is
        // what removes it, so readers of the set can still meet marked affectors.
        affector.isDestroy = true;
        Assert.Equal([affector], ofBattler);
        affector.Destroy();
        Assert.Empty(ofBattler);
    }

    [Fact]
    public void Object_keys_are_compared_by_identity()
    {
        var agent = _contexts.agent.CreateEntity();
        var battler = _contexts.battler.CreateEntity();
        battler.AddLinkedAgent(agent);
        var view = new EqualToAll();
        battler.AddBattlerController(view);

        Assert.Same(battler, _contexts.battler.GetEntityWithLinkedAgent(agent));
        Assert.Null(_contexts.battler.GetEntityWithLinkedAgent(_contexts.agent.CreateEntity()));
        Assert.Same(battler, _contexts.battler.GetEntityWithBattlerController(view));
        // This second view claims to equal the first, so an index that used Equals would find the
        // battler. Null shows that the reference itself is compared.
        Assert.Null(_contexts.battler.GetEntityWithBattlerController(new EqualToAll()));
    }

    [Fact]
    public void Unique_keys_are_refused_twice()
    {
        _contexts.pathChunk.CreateEntity().AddLocalPathId(1);
        // The second entity is refused while the first still holds 1. A key such as Team differs:
        // it maps to a set of entities.
        Assert.Throws<EntityIndexException>(() => _contexts.pathChunk.CreateEntity().AddLocalPathId(1));
    }

    [Fact]
    public void Game_and_input_stay_empty_and_the_shared_instance_is_its_own_world()
    {
        Assert.Equal(0, _contexts.game.Count);
        Assert.Equal(0, _contexts.input.Count);
        // The shared instance is made once and kept, so entities put there would stay visible to
        // later tests.
        Assert.NotSame(_contexts, Contexts.sharedInstance);
        Assert.Same(Contexts.sharedInstance, Contexts.sharedInstance);
    }

    /// <summary>
    /// Equal to any other instance and with the same hash code, so a dictionary with the default
    /// comparer would take two of them for one key.
    /// </summary>
    private sealed class EqualToAll : IBattler
    {
        public override bool Equals(object? obj) => obj is EqualToAll;

        public override int GetHashCode() => 1;
    }
}
