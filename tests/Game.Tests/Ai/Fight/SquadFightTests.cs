using System.Numerics;
using Engine.Diagnostics;
using Engine.Randomness;
using EventBus.Constants;
using Game.App.Buses;
using Game.Ecs.Model;
using Game.Tests.Battle;
using Game.Tests.Support;
using Korvane.ECS.Extensions;
using Korvane.Shared.Enums;

namespace Game.Tests.Ai.Fight;

/// <summary>The main hero, two companions and a wave of ten mobs fighting on their own, on the real world host and its surface.</summary>
[Collection(SerialCollection.Name)]
public sealed class SquadFightTests : IDisposable
{
    private const int FramesPerSecond = 60;
    private const int MaxFrames = 90 * FramesPerSecond;

    /// <summary>The wave's attack range: a mob strikes once the gap between its body and the main hero's is below it.</summary>
    private const float MobReach = 1f;

    // Critical hits are drawn; a fixed sequence makes every run the same fight.
    private readonly IDisposable _seed = EngineRandom.Seed(7);
    private readonly BattleWorld _battle = new(1f / FramesPerSecond);
    private readonly SquadFight _fight;

    public SquadFightTests()
    {
        SquadFight.BuildSurface();
        _fight = new SquadFight(_battle.Host, _battle.Factory, _battle.Configure, _battle.Buses, _battle.Assets);
    }

    public void Dispose()
    {
        _battle.Dispose();
        _seed.Dispose();
    }

    [Fact]
    public void The_wave_closes_in_on_the_main_hero_the_squad_holds_its_places_and_strikes_and_beats_it()
    {
        using var log = Log.Capture();
        _fight.SpawnSquad("character_2", "character_3");
        _fight.SpawnWave();
        var closestGap = _fight.Mobs.ToDictionary(id => id, _ => float.MaxValue);
        var farthestOffSlot = 0f;

        var frames = FightUntilOver(() =>
        {
            foreach (var mob in _fight.MobsInWorld) closestGap[mob.ID()] = MathF.Min(closestGap[mob.ID()], GapToMainHero(mob));
            if (_battle.TickCount < 2 * FramesPerSecond) return;
            for (var i = 0; i < _fight.Companions.Count; i++)
                farthestOffSlot = MathF.Max(farthestOffSlot, Vector3.Distance(_fight.Companions[i].position.Value, SquadFight.Slots[i + 1]));
        });

        Assert.True(frames < MaxFrames, "The fight did not end.");
        Assert.False(_fight.MainHeroDown);
        Assert.All(_fight.Mobs, id => Assert.True(_fight.MobDown(id), $"Mob {id} is still standing."));
        Assert.All(closestGap, mob => Assert.True(mob.Value < MobReach, $"Mob {mob.Key} came no nearer than {mob.Value} to the main hero."));
        Assert.Contains(_battle.Damage.Applied, hit => _fight.Mobs.Contains(hit.Model.AttackSourceBattlerId));
        Assert.True(_fight.MainHero.health.Value < _fight.StatOf(_fight.MainHero, StatType.MaxHealth));
        Assert.All(_fight.Squad, hero => Assert.Contains(_battle.Damage.Applied, hit => hit.Model.AttackSourceBattlerId == hero.ID()));
        Assert.True(farthestOffSlot < 0.1f, $"A companion left its slot by {farthestOffSlot}.");

        // The dead lie for their two seconds, then go.
        _battle.Frames(2 * FramesPerSecond + 10);
        Assert.Empty(_fight.MobsInWorld);
        Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_main_hero_too_weak_for_the_wave_falls_and_ends_the_fight_with_mobs_left()
    {
        _fight.SpawnSquad("character_2", "character_3");
        _fight.MainHero.ReplaceHealth(60f);
        _fight.SpawnWave();

        var frames = FightUntilOver(() => { });

        Assert.True(frames < MaxFrames, "The fight did not end.");
        Assert.True(_fight.MainHero.isDead);
        Assert.Contains(_fight.Mobs, id => !_fight.MobDown(id));
    }

    [Fact]
    public void A_destroyed_companion_leaves_nothing_of_its_own_listening_for_casts_while_the_others_still_hear_them()
    {
        _fight.SpawnSquad("character_2", "character_3");
        _battle.Frames(2);
        var gone = _fight.Companions[0];
        var goneId = gone.ID();
        var kept = _fight.Companions[1];
        Assert.Equal(1, _fight.SubscriptionsOf(goneId, AbilityEventsBus.Contexts.AbilityContext));

        gone.isDestroy = true;
        _battle.Frames(2);

        Assert.Null(_battle.World.battler.GetEntityWithId(goneId));
        Assert.Equal(0, _fight.SubscriptionsOf(goneId, AbilityEventsBus.Contexts.AbilityContext));
        Assert.Equal(1, _fight.SubscriptionsOf(kept.ID(), AbilityEventsBus.Contexts.AbilityContext));
        Assert.Equal(1, _fight.SubscriptionsOf(_fight.MainHero.ID(), AbilityEventsBus.Contexts.AbilityContext));
        _battle.Buses.GetWritable(AbilityEventsBus.Contexts.AbilityContext)
            .Send(AbilityEventsBus.Events.AbilityCast, new AbilityCastBusData { Ability = "common_speed_up_card" });
        _battle.Frames(1);
        Assert.Contains("SkillBehaviour", kept.linkedAgent.Value.aiBehaviour.Value.ActualStateName);
    }

    /// <summary>Host frames, the world ticked once in each, until the fight is over or the limit is reached; returns the frames run.</summary>
    private int FightUntilOver(Action afterFrame)
    {
        var frames = 0;
        while (!_fight.Over && frames < MaxFrames)
        {
            _battle.Frames(1);
            frames++;
            afterFrame();
        }
        return frames;
    }

    /// <summary>The gap between the mob's body and the main hero's, each as wide as its agent's radius.</summary>
    private float GapToMainHero(BattlerEntity mob)
    {
        var hero = _fight.MainHero;
        return Vector3.Distance(mob.position.Value, hero.position.Value) - mob.linkedAgent.Value.radius.Value - hero.linkedAgent.Value.radius.Value;
    }
}
