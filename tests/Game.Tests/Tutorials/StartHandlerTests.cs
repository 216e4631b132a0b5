/*
 * Checks which tutorials start, when, and which features stay closed, given the stored passes and
 * the wave index. The rig builds the menus' context, signals that the application has loaded, and
 * records started tutorials in place of running them. First fight, ability and quest form a chain
 * in which each pass starts the next link, while the hero tutorial depends on the wave index and
 * can start beside the chain. Gates are closed during the build, so BuildMeta has to come before
 * the loaded signal and before any gate is read.
 */
using Game.Tutorials.Framework;
using Korvane.Shared.ECS.Shared.FeatureAvailableServices;

namespace Game.Tests.Tutorials;

public sealed class StartHandlerTests
{
    private const string First = TutorialConstants.FirstInGameTutorial;
    private const string Ability = TutorialConstants.AbilityTutorial;
    private const string Quest = TutorialConstants.QuestTutorial;
    private const string Hero = TutorialConstants.HeroApplyTutorial;

    /// <summary>
    /// The gates compared in the table test; a gate missing from this list would go unnoticed
    /// there.
    /// </summary>
    private static readonly FeatureType[] Gates =
        [FeatureType.Settings, FeatureType.AutoAbilities, FeatureType.Abilities, FeatureType.Quests, FeatureType.WaveIndicator, FeatureType.Summons];

    /// <summary>Stored passes and wave index; the tutorials started while the menus' context is built, then at the loaded place; the gates closed then.</summary>
    public static TheoryData<string[], int, string[], string[], FeatureType[]> StartingPoints => new()
    {
        { [], 0, [], ["main-core-tutorial"], [FeatureType.Settings, FeatureType.AutoAbilities, FeatureType.Abilities, FeatureType.Quests, FeatureType.WaveIndicator, FeatureType.Summons] },
        { [First], 0, [], ["ability-tutorial"], [FeatureType.Settings, FeatureType.AutoAbilities, FeatureType.Abilities, FeatureType.Quests, FeatureType.WaveIndicator, FeatureType.Summons] },
        { [First, Ability], 0, [], ["quest-tutorial"], [FeatureType.Settings, FeatureType.Quests, FeatureType.Summons] },
        { [First, Ability, Quest], 0, [], [], [FeatureType.Settings, FeatureType.Summons] },
        { [First, Ability, Quest, Hero], 12, [], [], [] },
        { [First, Ability, Quest], 12, ["hero-tutorial"], [], [FeatureType.Settings, FeatureType.Summons] },
        { [], 9, ["hero-tutorial"], ["main-core-tutorial"], [FeatureType.Settings, FeatureType.AutoAbilities, FeatureType.Abilities, FeatureType.Quests, FeatureType.WaveIndicator, FeatureType.Summons] },
        // A quest pass without its predecessor's: the chain starts where the first unpassed link is, the quests stay open.
        { [Quest], 0, [], ["main-core-tutorial"], [FeatureType.Settings, FeatureType.AutoAbilities, FeatureType.Abilities, FeatureType.WaveIndicator, FeatureType.Summons] },
    };

    /// <summary>
    /// As an example, with the first two passes stored at wave 0 nothing starts during the build,
    /// the quest tutorial starts at the loaded place, and the settings, quests and summons gates
    /// are closed. With no passes at wave 9, the hero tutorial starts during the build and the
    /// first fight at the loaded place.
    /// </summary>
    [Theory]
    [MemberData(nameof(StartingPoints))]
    public void The_chain_picks_up_where_the_stored_passes_left_it(string[] stored, int waveIndex, string[] atBuild, string[] atLoaded, FeatureType[] closed)
    {
        using var rig = new TutorialRig(stored, waveIndex);

        rig.BuildMeta();
        Assert.Equal(atBuild, rig.Started);
        // Both sides are sorted, so only the set of closed gates matters and not the order in a
        // row.
        Assert.Equal(closed.Order(), Gates.Where(g => !rig.IsOpen(g)).Order());
        rig.ApplicationLoaded();
        // The second signal must start nothing: the list below holds each tutorial once.
        rig.ApplicationLoaded();

        Assert.Equal([.. atBuild, .. atLoaded], rig.Started);
    }

    [Fact]
    public void Each_pass_starts_the_next_link_inside_its_mark_and_opens_the_gates_of_its_own_tutorial()
    {
        using var rig = new TutorialRig();
        rig.BuildMeta();
        rig.ApplicationLoaded();

        // No frame runs between the mark and the check, so the next link must start before the
        // call returns.
        rig.Passes.MarkTutorialPassed(First);
        Assert.Equal(["main-core-tutorial", "ability-tutorial"], rig.Started);
        // The wave indicator belongs to the ability tutorial, so passing the first fight leaves it
        // closed.
        Assert.False(rig.IsOpen(FeatureType.WaveIndicator));

        rig.Passes.MarkTutorialPassed(Ability);
        Assert.Equal(["main-core-tutorial", "ability-tutorial", "quest-tutorial"], rig.Started);
        Assert.True(rig.IsOpen(FeatureType.Abilities));
        Assert.True(rig.IsOpen(FeatureType.AutoAbilities));
        Assert.True(rig.IsOpen(FeatureType.WaveIndicator));
        Assert.False(rig.IsOpen(FeatureType.Quests));

        rig.Passes.MarkTutorialPassed(Quest);
        Assert.True(rig.IsOpen(FeatureType.Quests));
        // The quest tutorial is the last link, so its pass opens a gate but starts nothing more.
        Assert.Equal(3, rig.Started.Count);
    }

    [Fact]
    public void The_hero_tutorial_starts_once_in_a_run_however_often_the_wave_index_reaches_nine()
    {
        using var rig = new TutorialRig([First, Ability, Quest], waveIndex: 3);
        rig.BuildMeta();

        // 8 is the last value below the threshold, so it must not start the tutorial.
        rig.WaveIndex.Value = 8;
        Assert.Empty(rig.Started);
        rig.WaveIndex.Value = 9;
        // Dropping to 4 and rising to 10 crosses the threshold a second time, and the list must
        // still hold one start.
        rig.WaveIndex.Value = 4;
        rig.WaveIndex.Value = 10;

        Assert.Equal(["hero-tutorial"], rig.Started);
    }

    [Fact]
    public void A_delayed_hero_pass_opens_the_settings_and_the_summons_only_when_its_handle_is_disposed()
    {
        using var rig = new TutorialRig([First, Ability, Quest], waveIndex: 9);
        rig.BuildMeta();

        // The delayed mark returns a handle, and the gates wait for its disposal, not for the call
        // itself.
        var handle = rig.Passes.MarkTutorialPassedDelayed(Hero);
        Assert.False(rig.IsOpen(FeatureType.Settings));
        Assert.False(rig.IsOpen(FeatureType.Summons));
        handle.Dispose();

        Assert.True(rig.IsOpen(FeatureType.Settings));
        Assert.True(rig.IsOpen(FeatureType.Summons));
    }

    [Fact]
    public void A_tutorial_the_content_leaves_out_is_not_retried_in_the_run()
    {
        // An empty provider offers no tutorials, so every attempt to start one comes back with
        // nothing.
        using var rig = new TutorialRig(provider: TutorialRig.Provider([]));
        rig.BuildMeta();

        rig.ApplicationLoaded();
        // Triggers the place once more directly, giving the service a second chance that it must
        // not take.
        rig.Service.OnPlaceTriggered.OnNext(TutorialPlace.MetaLoaded);

        Assert.Empty(rig.Started);
        Assert.Empty(rig.Service.StartedTutorials);
    }

    [Fact]
    public void Each_tutorial_is_built_from_the_container_of_its_start_service()
    {
        using var rig = new TutorialRig();
        rig.BuildMeta();
        rig.ApplicationLoaded();
        rig.Passes.MarkTutorialPassed(First);

        // The first fight is started by the boot container's service and the ability tutorial by
        // the menus' one, so the recorded containers must appear in that order.
        Assert.Equal([rig.Boot, rig.Meta], RecordingTutorial.Started.Select(s => s.Container));
    }
}
