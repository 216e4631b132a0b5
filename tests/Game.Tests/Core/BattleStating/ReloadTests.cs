/*
 * Checks what follows the main hero's death: a second's wait, the lose popup, the clearing of
 * mobs, two more seconds and the revival of the squad. Each test starts the bench, marks the main
 * hero dead and steps one frame to enter the reload state. Times are then compared on the host's
 * clock, with and without a popup to show.
 */
using System.Numerics;
using Game.Ecs.Model;
using Game.Tests.Battle;
using Game.Ui.Popups;
using GameParts.Core.BattleStating.States;
using Korvane.ECS.Extensions;
using R3;

namespace Game.Tests.Core.BattleStating;

[Collection(SerialCollection.Name)]
public sealed class ReloadTests : IDisposable
{
    /// <summary>
    /// One step of the bench's clock; the time limits below allow a few of these for events noticed
    /// a frame late.
    /// </summary>
    private const float Frame = 1f / 60f;

    private readonly RunBench _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_second_after_the_loss_the_popup_comes_the_mobs_go_once_it_shows_and_two_seconds_after_it_closes_the_squad_stands()
    {
        var popup = LosePopupTemplate.Create(PopupLook.Load(_run.World.Assets)).Instantiate().Get<LosePopupController>()!;
        popup.Initialize();
        var shown = false;
        var hidden = false;
        popup.OnPopupShowed.Subscribe(_ => shown = true);
        popup.OnPopupHidden.Subscribe(_ => hidden = true);
        _run.Popup = popup;
        _run.Start();
        var mob = Mob();
        _run.Squad.MainHero.isDead = true;
        _run.Frames(1);
        var lost = _run.Host.Time.Time;
        Assert.IsType<ReloadState>(_run.State);

        _run.FramesUntil(() => _run.Popups.Requests.Count > 0);
        Assert.InRange(_run.Popups.Requests[0] - lost, 1f, 1f + 1.5f * Frame);
        // Asking for the popup must not clear the mobs yet; that waits until it is shown.
        Assert.False(mob.isDestroy);
        _run.FramesUntil(() => shown);
        Assert.True(mob.isDestroy);
        // Two seconds with the popup open: the wait before the revival has to count from its
        // closing, so the squad must still be dead here.
        _run.Frames(120);
        Assert.IsType<ReloadState>(_run.State);
        Assert.True(_run.Squad.MainHero.isDead);

        _run.World.OnMainThread(() => popup.Hide(false));
        _run.FramesUntil(() => hidden);
        var closed = _run.Host.Time.Time;
        _run.FramesUntil(() => _run.Squad.MainHero.isAlive);

        Assert.InRange(_run.Host.Time.Time - closed, 2f, 2f + 2.5f * Frame);
        Assert.All(_run.Squad.Battlers, id => Assert.True(_run.Ecs.battler.GetEntityWithId(id) is { isDead: false, isAlive: true }));
        Assert.Equal(100f, _run.Squad.MainHero.health.Value);
        _run.FramesUntil(() => _run.State is not ReloadState);
    }

    /// <summary>
    /// The bench is given no popup, so the request returns null and there is no showing or closing
    /// to wait for.
    /// </summary>
    [Fact]
    public void A_lose_popup_that_cannot_be_had_still_clears_the_mobs_and_the_revival_follows_at_once()
    {
        _run.Start();
        var mob = Mob();
        // The stats follow the base stats on a tick.
        _run.World.Tick();
        // Emptied so that the later 100 shows the revival refilled the health and did not merely
        // clear the dead flag.
        _run.Squad.MainHero.ReplaceHealth(0f);
        _run.Squad.MainHero.isDead = true;
        _run.Frames(1);
        var lost = _run.Host.Time.Time;

        _run.FramesUntil(() => mob.isDestroy);
        Assert.InRange(_run.Host.Time.Time - lost, 1f, 1f + 2.5f * Frame);
        _run.FramesUntil(() => _run.Squad.MainHero.isAlive);

        // One second before the mobs go plus two before the revival, with no popup time in
        // between.
        Assert.InRange(_run.Host.Time.Time - lost, 3f, 3f + 3.5f * Frame);
        Assert.Equal(100f, _run.Squad.MainHero.health.Value);
        _run.FramesUntil(() => _run.State is MovingToAnotherArenaState or ArenaBattlingState);
    }

    [Fact]
    public void Reviving_skips_a_hero_whose_battler_is_gone_and_stands_the_others_up()
    {
        _run.Start();
        var gone = _run.Squad.Battlers[2];
        // The entity goes on the tick, but its id stays in the squad's list, which is the gap the
        // revival has to pass over.
        _run.Ecs.battler.GetEntityWithId(gone)!.isDestroy = true;
        _run.World.Tick();
        Assert.Null(_run.Ecs.battler.GetEntityWithId(gone));
        _run.Squad.MainHero.isDead = true;
        _run.Frames(1);

        // Without a popup the revival needs about 180 frames, so 400 is ample; an error at the
        // missing hero would leave the state stuck.
        _run.FramesUntil(() => _run.State is not ReloadState, limit: 400);

        Assert.True(_run.Squad.MainHero.isAlive);
        Assert.True(_run.Ecs.battler.GetEntityWithId(_run.Squad.Battlers[1]) is { isAlive: true });
    }

    /// <summary>
    /// The fake spawner creates nothing, so the mob is spawned directly on team 2 and its id listed
    /// by hand for the reload state to find.
    /// </summary>
    private BattlerEntity Mob()
    {
        var mob = _run.World.Spawn(2, 10f, new Vector3(0f, 0f, 6f));
        _run.Spawner.SpawnedIds.Add(mob.ID());
        return mob;
    }
}
