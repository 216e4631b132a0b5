/*
 * Runs the aftermath of a defeat as one async task that Enter starts without waiting for it; Exit
 * cancels nothing, so the task itself must reach the next state. It waits, shows the popup, marks
 * every battler outside the squad for destruction, plays the revive animation, restores the heroes
 * and only then enters SelectionNextArenaState. The squad is held as ids in the spawn handler, and
 * each step looks its heroes up again because they can disappear during the waits.
 */
using Engine.Di;
using Engine.Hosting;
using Engine.Tasks;
using Game.Ecs.Model;
using Korvane.ECS.Extensions;
using Game.Ui.Gui;
using Game.Ui.Popups;
using GameParts.Core.HeroesSpawner;
using Korvane.ECS.FeatureInstaller;
using R3;

namespace GameParts.Core.BattleStating.States;

/// <summary>
/// After a lost fight: shows the lose popup, clears the mobs, revives the squad where it fell and goes on to the
/// choice of direction.
/// </summary>
public sealed class ReloadState : ICoreBattleState
{
    public const float PopupDelaySeconds = 1f;
    /// <summary>
    /// A fixed wait, not read from the animation, so it has to be changed together with the length
    /// of the revive clip.
    /// </summary>
    public const float ReviveSeconds = 2f;
    public const string ReviveAnimatorState = "Revive";
    private const int ReviveStateId = -5;

    private readonly DiContainer _container;
    private readonly IBattleStateMachine _battleStateMachine;
    private readonly IECSContext _ecsContext;
    private readonly IPopupsController _popupsController;
    private readonly IHeroSpawnHandler _heroSpawnHandler;
    private readonly FrameScheduler _tasks;

    public ReloadState(
        DiContainer container,
        IBattleStateMachine battleStateMachine,
        IECSContext ecsContext,
        IPopupsController popupsController,
        IHeroSpawnHandler heroSpawnHandler,
        FrameScheduler tasks)
    {
        _container = container;
        _battleStateMachine = battleStateMachine;
        _ecsContext = ecsContext;
        _popupsController = popupsController;
        _heroSpawnHandler = heroSpawnHandler;
        _tasks = tasks;
    }

    private Contexts World => _ecsContext.Context;

    public void Enter() => Reload().Forget();

    public void Exit()
    {
    }

    private async Task Reload()
    {
        await _tasks.Delay(PopupDelaySeconds);
        await ShowPopup();
        await PlayHeroesAlive();
        MarkAliveHeroes();
        // One frame passes with the heroes already marked alive before the next state looks them
        // up.
        await _tasks.NextFrame();
        _battleStateMachine.Enter<SelectionNextArenaState>();
    }

    /// <summary>A popup the controller could not give (it says why) still lets the run go on.</summary>
    private async Task ShowPopup()
    {
        var popup = await _popupsController.Get<LosePopupController>(PopupType.Result, _container, false);
        if (popup is null)
        {
            // The mobs have to go on this road too, or they would still stand in the arena when
            // the run goes on.
            RemoveEnemies();
            return;
        }
        await popup.Show(false);
        RemoveEnemies();
        var hidden = false;
        using (popup.OnPopupHidden.Subscribe(_ => hidden = true))
            await _tasks.WaitUntil(() => hidden, FramePhase.PostUpdate);
    }

    private void RemoveEnemies()
    {
        var squad = _heroSpawnHandler.Battlers;
        // The battlers are collected in a list of their own, so the loop does not walk the live
        // group while it changes entities.
        foreach (var battler in World.battler.GetGroup(BattlerMatcher.Id).GetEntities(new List<BattlerEntity>()))
        {
            if (!squad.Contains(battler.ID())) battler.isDestroy = true;
        }
    }

    /// <summary>Heroes gone since the fight (a companion unselected meanwhile) have nothing to revive.</summary>
    private async Task PlayHeroesAlive()
    {
        foreach (var id in _heroSpawnHandler.Battlers)
        {
            if (World.battler.GetEntityWithId(id) is { hasBattlerStateController: true } hero)
                hero.battlerStateController.Value.CustomState(ReviveStateId, animator => animator.Play(ReviveAnimatorState));
        }
        await _tasks.Delay(ReviveSeconds);
    }

    private void MarkAliveHeroes()
    {
        foreach (var id in _heroSpawnHandler.Battlers)
        {
            if (World.battler.GetEntityWithId(id) is not { } hero) continue;
            // The maximum lives on a separate stats entity that refers to the battler by id. If
            // either side is missing, health stays as it was, yet the hero is still marked alive
            // below.
            if (hero.hasHealth && World.stats.GetEntityWithBattlerReference(id) is { hasMaxHealth: true } stats) hero.ReplaceHealth(stats.maxHealth.Value);
            hero.isDead = false;
            hero.isAlive = true;
        }
    }
}
