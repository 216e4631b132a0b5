/*
 * Pins the texts behind the event bus constants, so that renaming a member or editing its value
 * shows up as a failed case. Each row of the table pairs a constant with a literal, and one theory
 * compares the two.
 */
using EventBus.Constants;

namespace Game.Tests.Buses;

public sealed class BusConstantsTests
{
    /// <summary>
    /// The right column is typed out by hand and not taken with nameof, because a text may differ
    /// from its member name: ArenaContext is expected to hold "ArenaContextd". A new constant is
    /// covered only once it gets a row here.
    /// </summary>
    public static TheoryData<string, string> Names => new()
    {
        { AbilityEventsBus.Contexts.AbilityContext, "AbilityContext" },
        { AbilityEventsBus.Events.AbilityCast, "AbilityCast" },
        { ArenaEventsBus.Contexts.ArenaContext, "ArenaContextd" },
        { ArenaEventsBus.Events.ArenaPassed, "ArenaPassed" },
        { BattlerEventBus.Contexts.BattlerContext, "BattlerContext" },
        { BattlerEventBus.Events.BattlerDeadWithReward, "BattlerDeadWithReward" },
        { BattlerEventBus.Events.BattlerDead, "BattlerDead" },
        { BattlerEventBus.Events.CallTheBoss, "CallTheBoss" },
        { BattlerEventBus.Events.WinTheBoss, "WinTheBoss" },
        { TutorialEventBus.Contexts.TutorialContext, "TutorialContext" },
        { TutorialEventBus.Events.TutorialStarted, "TutorialStarted" },
        { TutorialEventBus.Events.TutorialEnded, "TutorialEnded" },
        { UIEventBus.Contexts.UIContext, "UIContext" },
        { UIEventBus.Events.CharactersPopupViewed, "CharactersPopupViewed" },
        { WaveEventBus.Contexts.WaveContext, "WaveContext" },
        { WaveEventBus.Events.WaveEntered, "WaveEntered" },
        { WaveEventBus.Events.WaveDespawn, "WaveDespawn" },
        { WaveEventBus.Events.ForceWaveChange, "ForceWaveChange" },
        { WaveEventBus.Events.WaveWin, "WaveWin" },
        { WaveEventBus.Events.WaveLose, "WaveLose" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Bus_names_and_keys_keep_their_texts(string constant, string text) => Assert.Equal(text, constant);
}
