/*
 * Drives the battle state machine from a won fight to the next arena: the exit choice at a fork,
 * the walk, the arrival and the removal of arenas left behind. Tests start the bench and step host
 * frames by hand. With no mobs listed in the fake spawner, the first frame after the start already
 * wins the fight. Those frames do not tick the world, so the tests set path progress themselves
 * and then read the state, the reports and the entities.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Ui;
using Game.Ecs.Model;
using Game.Tests.Battle;
using GameParts.Core.BattleStating.States;
using Korvane.ECS.Extensions;

namespace Game.Tests.Core.BattleStating;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class DirectionAndMoveTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class per test case, so each case gets its own bench and
    /// disposes it afterwards.
    /// </summary>
    private readonly RunBench _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// The slowed case tells real time from game time: at a scale of 0.1, three scaled seconds
    /// would take about 1800 frames and run into the limit of 400 below.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.1f)]
    public void At_a_fork_the_first_exit_is_taken_by_itself_after_three_seconds_of_real_time(float timeScale)
    {
        _run.Start();
        _run.WinUntilTheFork();
        // Looked up before the choice, while the fork is still the last chunk; the level can grow
        // once an exit is taken.
        var fork = _run.Ecs.pathChunk.GetEntityWithId(_run.Level.GeneratedPathChunks.Last!.Value)!;
        _run.Host.Time.TimeScale = timeScale;
        _run.Frames(1);
        Assert.IsType<SelectionNextArenaState>(_run.State);
        // Nothing walks on host frames, so the main hero's path is removed by hand before the
        // buttons are awaited.
        _run.Squad.MainHero.linkedAgent.Value.RemovePath();
        _run.FramesUntil(() => _run.Selection.spawnedButtons.Count == 2);
        // The countdown is measured from the frame in which both buttons are seen, not from the
        // win.
        var shown = _run.Host.Time.UnscaledTime;
        Assert.True(_run.Selection.mainLabel.SceneObject.ActiveSelf);

        _run.FramesUntil(() => _run.State is not SelectionNextArenaState, limit: 400);

        // The upper bound leaves two and a half frames of 1/60 s for the steps on which the
        // buttons and the change of state are noticed.
        Assert.InRange(_run.Host.Time.UnscaledTime - shown, 3f, 3f + 2.5f / 60f);
        var choice = Assert.Single(_run.Analytics.Reports, r => r.Report == "event dungeon_direction");
        Assert.Equal(188, (int)choice.Networks);
        Assert.Equal(new Dictionary<string, object?> { ["direction_id"] = 0, ["auto"] = true }, choice.Payload);
        Assert.Equal(0, fork.pathChunkInfo.Value.SelectedExitIndex);
        Assert.Empty(_run.Selection.spawnedButtons);
        Assert.False(_run.Selection.mainLabel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_press_on_the_second_button_after_a_second_takes_the_second_exit_at_once()
    {
        _run.Start();
        _run.WinUntilTheFork();
        var fork = _run.Ecs.pathChunk.GetEntityWithId(_run.Level.GeneratedPathChunks.Last!.Value)!;
        _run.Frames(1);
        _run.Squad.MainHero.linkedAgent.Value.RemovePath();
        _run.FramesUntil(() => _run.Selection.spawnedButtons.Count == 2);
        // The bench's room views keep their exits at the origin, in the camera's view.
        _run.Frames(60);

        var touch = new InterfaceDriver(_run.Host).Click(_run.Selection.spawnedButtons[1].SceneObject);
        Assert.True(touch.Landed, $"The press did not land: {touch.Result}.");
        // Lets the click play out, plus one frame for the state to act on it.
        _run.Frames(InterfaceDriver.ClickFrames() + 1);

        Assert.IsNotType<SelectionNextArenaState>(_run.State);
        var choice = Assert.Single(_run.Analytics.Reports, r => r.Report == "event dungeon_direction");
        // The auto flag proves that the press decided, not the timer; the id is the zero-based
        // index of the button.
        Assert.Equal(new Dictionary<string, object?> { ["direction_id"] = 1, ["auto"] = false }, choice.Payload);
        Assert.Equal(1, fork.pathChunkInfo.Value.SelectedExitIndex);
    }

    [Fact]
    public void Without_a_fork_the_walk_starts_in_the_frame_of_the_win_with_no_buttons_and_no_choice_reported()
    {
        _run.Start();

        _run.Frames(1);

        Assert.IsType<MovingToAnotherArenaState>(_run.State);
        Assert.Empty(_run.Selection.spawnedButtons);
        // The names are compared in the order sent, so the payload checked next belongs to the
        // location property.
        Assert.Equal(["event arena_win", "property current_location"], _run.Analytics.Names);
        Assert.Equal(1, _run.Analytics.Reports[1].Payload);
    }

    [Fact]
    public void The_walk_leads_every_hero_to_the_next_arena_s_battle_point_and_that_arena_fights_the_current_wave()
    {
        _run.Start();
        // Counted before the win, because winning adds exactly one arena ahead.
        var next = _run.Level.GeneratedArenas.Count;

        _run.Frames(1);

        var arena = _run.ActualArena;
        Assert.Equal(next + 1, _run.Level.GeneratedArenas.Count);
        Assert.Equal(1, arena.arenaWave.WaveId);
        var moving = (MovingToAnotherArenaState)_run.State!;
        Assert.Equal(arena.arenaBattlePoint.position, moving.Path[^1]);
        // Companions are checked as well as the main hero: all share the same points and start at
        // factor 0 with an offset of 1.5.
        foreach (var id in _run.Squad.Battlers)
        {
            var path = _run.Ecs.battler.GetEntityWithId(id)!.linkedAgent.Value.path;
            Assert.Equal(moving.Path, path.Points);
            Assert.Equal((0f, 1.5f), (path.Factor, path.DistanceOffset));
        }
    }

    /// <summary>
    /// The two cases sit on either side of the limit, and exactly 4 counts as arrived. The path
    /// offset of 1.5 does not shift that limit.
    /// </summary>
    [Theory]
    [InlineData(4.01f, false)]
    [InlineData(4.0f, true)]
    public void The_fight_starts_once_at_most_four_units_of_the_walk_remain(float remaining, bool arrived)
    {
        _run.Start();
        _run.Frames(1);
        var agent = _run.Squad.MainHero.linkedAgent.Value;
        // On a straight path of 8 units the factor is the share already walked: 4 remaining gives
        // 1 - 4/8 = 0.5, and 4.01 gives 0.49875.
        agent.ReplacePath([Vector3.Zero, new Vector3(0f, 0f, 8f)], 1f - remaining / 8f, 1.5f);
        agent.path.Clear();

        _run.Frames(1);

        Assert.Equal(arrived, _run.State is ArenaBattlingState);
    }

    /// <summary>
    /// After moves one and two, 1 and 2 arenas lie behind. The third move would make it 3, so one
    /// is removed and the count stays at 2 from then on.
    /// </summary>
    [Fact]
    public void A_move_removes_the_oldest_arena_only_when_three_lie_behind_and_never_more_than_one()
    {
        _run.Start();
        using var log = Log.Capture();
        var removedPerMove = new List<int>();
        var behind = new List<int>();

        for (var move = 0; move < 5; move++)
        {
            // Removals are seen only through the log, so the messages are counted before and after
            // each move and the difference is that move's share.
            var before = log.Messages(LogLevel.Information).Count(m => m.StartsWith("Removing chunks"));
            _run.WinAndMoveOn();
            removedPerMove.Add(log.Messages(LogLevel.Information).Count(m => m.StartsWith("Removing chunks")) - before);
            behind.Add(_run.Location.CalculateArenasTillActual());
        }

        Assert.Equal([0, 0, 1, 1, 1], removedPerMove);
        Assert.Equal([1, 2, 2, 2, 2], behind);
    }

    [Fact]
    public void A_companion_joining_on_the_walk_starts_at_the_main_hero_s_progress_along_the_same_path()
    {
        _run.Start();
        _run.Frames(1);
        var main = _run.Squad.MainHero.linkedAgent.Value;
        main.path.Factor = 0.3f;

        var id = _run.Squad.AddCompanion(Vector3.Zero);
        // The companion must already exist in the squad and the world when its id is published,
        // since the path is handed out in response to it.
        _run.Squad.Equiped.OnNext(id);

        var path = _run.Ecs.battler.GetEntityWithId(id)!.linkedAgent.Value.path;
        Assert.Equal(main.path.Points, path.Points);
        Assert.Equal((0.3f, 1.5f), (path.Factor, path.DistanceOffset));
    }
}
