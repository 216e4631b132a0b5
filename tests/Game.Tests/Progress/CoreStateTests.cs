/*
 * Plays scripted runs of wins, losses, boss entries and boss calls against a pattern of slots, and
 * checks the wave index, the run state and what reaches the store. RunProgress ties the progress,
 * the state and a temporary store together, and Play returns the index after each step. Temp.Store
 * shows the values as currently set, while Reopen shows only what has been flushed to disk.
 */
using GameParts.Core.Progress;

namespace Game.Tests.Progress;

public sealed class CoreStateTests
{
    // Bosses at 4 and 9 among ten slots.
    private const string TwoBosses = "....B....B";

    /// <summary>
    /// Columns are the description, slot pattern, start index, stored state or null for none,
    /// script, index after each step, and final state. In scripts w is a win, l a loss, e the entry
    /// into a boss wave and c the boss call. For "lwwwww" from boss 9, the loss gives 8, then the
    /// wins go 6, 7, 8, 5, 6, staying within waves 5 to 8 between the bosses.
    /// </summary>
    public static TheoryData<string, string, int, int?, string, int[], GameState> Sequences => new()
    {
        { "a fresh run counts its wins", TwoBosses, 0, null, "www", [1, 2, 3], GameState.Exploring },
        { "a won boss wave moves on", TwoBosses, 3, null, "ww", [4, 5], GameState.Exploring },
        { "entering a boss wave holds it", TwoBosses, 4, null, "e", [4], GameState.BossFight },
        { "a lost boss wave loops over the waves before it", TwoBosses, 9, null, "lwwwww", [8, 6, 7, 8, 5, 6], GameState.Cycling },
        { "the loop's first fight is the wave before the boss", TwoBosses, 4, null, "lww", [3, 2, 3], GameState.Cycling },
        { "a lost plain wave while cycling ends the loop", TwoBosses, 9, null, "lwlw", [8, 6, 5, 6], GameState.Exploring },
        { "a lost plain wave falls back after the previous boss", TwoBosses, 7, null, "lw", [5, 6], GameState.Exploring },
        { "a lost plain wave without a boss before falls back to 1", TwoBosses, 2, null, "l", [1], GameState.Exploring },
        { "a lost first wave also goes to 1", TwoBosses, 0, null, "lw", [1, 2], GameState.Exploring },
        { "a boss at wave 0 counts as none before", "B.........", 3, null, "l", [1], GameState.Exploring },
        { "a single wave between bosses loops on itself", "..B.B", 4, null, "lwww", [3, 3, 3, 3], GameState.Cycling },
        { "a loss of the second of adjacent bosses meets the first", "...BB....", 4, null, "Lw", [3, 4], GameState.Exploring },
        { "the boss call while cycling goes to the next boss", TwoBosses, 9, null, "lwc", [8, 6, 9], GameState.BossFight },
        { "the boss call right after the previous boss holds that boss", TwoBosses, 9, null, "lwwwwc", [8, 6, 7, 8, 5, 4], GameState.BossFight },
        { "the boss call during a boss fight changes nothing", TwoBosses, 9, null, "ecc", [9, 9, 9], GameState.BossFight },
        { "a boss fight won without a change gives the boss wave back", TwoBosses, 4, null, "eW", [4, 5], GameState.Exploring },
        { "past the last slot the index stops", TwoBosses, 9, null, "wwww", [10, 10, 10, 10], GameState.Exploring },
        { "past the last slot without a boss at its end", "....B.....", 10, null, "www", [11, 11, 11], GameState.Exploring },
        { "a restart while cycling begins one wave earlier", TwoBosses, 5, (int)GameState.Cycling, "", [], GameState.Cycling },
        { "a restart while cycling at 0 stays at 0", TwoBosses, 0, (int)GameState.Cycling, "", [], GameState.Cycling },
        { "a restart in a boss fight keeps the boss", TwoBosses, 4, (int)GameState.BossFight, "W", [5], GameState.Exploring },
        { "a stored state that is none of the three still moves on", TwoBosses, 2, 7, "w", [3], (GameState)7 },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void A_scripted_run_stores_its_wave_index_and_state(string what, string pattern, int start, int? storedState, string script, int[] indices, GameState state)
    {
        using var run = new RunProgress(pattern, start, storedState);

        var played = run.Play(script);

        // The description and the played indices go into the message, since a bare failure would
        // not tell which script went wrong.
        Assert.True(indices.SequenceEqual(played), $"{what}: {string.Join(", ", played)}");
        Assert.Equal(state, run.State.State.CurrentValue);
        // With an empty script nothing was played, so the index the run started at is what must be
        // stored.
        var final = played.Count > 0 ? played[^1] : run.Index;
        Assert.Equal(final, run.Temp.Store.GetInt(CoreProgress.Key, -1));
        // The state is always written through, flushed, as a JSON number.
        Assert.Equal(((int)state).ToString(), run.Temp.Reopen().GetString(CoreState.StateKey, ""));
    }

    /// <summary>
    /// A start while cycling steps back by one, so 5 gives 4 and 9 gives 8, but 0 stays at 0 and
    /// never goes negative.
    /// </summary>
    [Theory]
    [InlineData(TwoBosses, 5, 4)]
    [InlineData(TwoBosses, 0, 0)]
    [InlineData(TwoBosses, 9, 8)]
    public void A_start_while_cycling_begins_one_wave_earlier_and_loops_after_the_previous_boss(string pattern, int stored, int start)
    {
        using var run = new RunProgress(pattern, stored, (int)GameState.Cycling);

        Assert.Equal(start, run.Index);
    }

    [Fact]
    public void A_fresh_run_flushes_its_state_at_once_but_its_index_only_with_the_next_flush()
    {
        using var run = new RunProgress(TwoBosses);
        Assert.Equal("0", run.Temp.Reopen().GetString(CoreState.StateKey, ""));
        Assert.False(run.Temp.Reopen().HasKey(CoreProgress.Key));

        // Winning a plain wave leaves the state at Exploring, so no flush follows and the new
        // index stays off the disk.
        run.Play("w");

        Assert.Equal(1, run.Temp.Store.GetInt(CoreProgress.Key, -1));
        Assert.False(run.Temp.Reopen().HasKey(CoreProgress.Key));
        // The state's flush writes the index along with it.
        run.Play("l");
        Assert.Equal(1, run.Temp.Reopen().GetInt(CoreProgress.Key, -1));
    }

    [Fact]
    public void An_unchanged_index_writes_nothing()
    {
        using var run = new RunProgress(TwoBosses);

        // The run already stands at 0, so setting 0 again must not create the key.
        run.Progress.SetLocationIndex(0);

        Assert.False(run.Temp.Store.HasKey(CoreProgress.Key));
    }

    [Fact]
    public void The_boss_call_ends_the_fight_and_gives_the_arena_ahead_the_next_boss()
    {
        using var run = new RunProgress(TwoBosses, 9);
        // The loss at boss 9 and the win after it leave the run cycling at wave 6, from where the
        // next boss is 9.
        run.Play("lw");

        run.Play("c");

        Assert.Equal(1, run.Despawns);
        Assert.Equal([9], run.ForcedWaves);
    }

    [Fact]
    public void The_boss_call_during_a_boss_fight_sends_both_events_again()
    {
        using var run = new RunProgress(TwoBosses, 4);
        run.Play("e");

        run.Play("cc");

        // Two calls give two despawns and two forced waves, both for boss 4, although neither
        // index nor state changes.
        Assert.Equal(2, run.Despawns);
        Assert.Equal([4, 4], run.ForcedWaves);
        Assert.Equal(GameState.BossFight, run.State.State.CurrentValue);
    }

    [Fact]
    public void A_disposed_run_state_no_longer_follows_the_waves()
    {
        using var run = new RunProgress(TwoBosses, 4);
        // Disposal comes before the boss entry, which would otherwise switch the state to
        // BossFight at wave 4.
        run.State.Dispose();

        run.Play("e");

        Assert.Equal(GameState.Exploring, run.State.State.CurrentValue);
    }
}
