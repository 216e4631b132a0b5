/*
 * Pins down how a sounds container answers look-ups by sound name, guid and category, and how play
 * settings are copied and reset. The containers are built in memory and queried directly, with no
 * host or audio device. Where entries clash, the tests fix which one wins, so the order of the
 * lists in the test data matters.
 */
using Engine.Diagnostics;
using Game.App.Audio;

namespace Game.Tests.Audio;

public sealed class SoundsContainerTests
{
    [Fact]
    public void The_first_of_two_sounds_with_one_name_answers_and_names_win_over_guids()
    {
        var first = AudioRig.Sound("Hit", "guid-a", "", 5);
        var second = AudioRig.Sound("Hit", "guid-b", "", 5);
        // The text "guid-b" is now both the guid of the second sound and the name of this one, so
        // the look-up has to choose, and the name wins.
        var namedLikeAGuid = AudioRig.Sound("guid-b", "guid-c", "", 5);
        var container = new SoundsContainer { soundConfigs = [first, second, namedLikeAGuid] };

        Assert.Same(first, container.GetConfig("Hit"));
        Assert.Same(namedLikeAGuid, container.GetConfig("guid-b"));
        Assert.Same(first, container.GetConfig("guid-a"));
        Assert.Null(container.GetConfig("nothing"));
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("   ", "")]
    [InlineData("ui", "ui")]
    public void Blank_categories_select_the_category_named_empty(string key, string expected)
    {
        // The three blanks in the second case match no category literally, so finding the empty
        // one shows that blank keys are treated as empty.
        var container = new SoundsContainer
        {
            mixers = [new SoundsContainer.MixerData { category = "" }, new SoundsContainer.MixerData { category = "ui" }],
        };

        Assert.Equal(expected, container.GetCategoryConfig(key)!.Category);
    }

    [Fact]
    public void A_repeated_category_is_an_error_and_the_categories_after_it_stay_missing()
    {
        using var log = Log.Capture();
        var container = new SoundsContainer
        {
            mixers =
            [
                new SoundsContainer.MixerData { category = "ui" },
                new SoundsContainer.MixerData { category = "ui" },
                new SoundsContainer.MixerData { category = "battle" },
            ],
        };

        Assert.NotNull(container.GetCategoryConfig("ui"));
        // Reading the categories ends at the repeated "ui", so "battle", listed behind it, is not
        // found, while the first "ui" still answers.
        Assert.Null(container.GetCategoryConfig("battle"));
        Assert.True(log.Contains(LogLevel.Error, "'ui'"));
    }

    [Fact]
    public void Play_settings_copy_and_reset()
    {
        // All six values differ from the defaults (false, 128, 1, 1, 0, 1), so a field that the
        // copy or the reset leaves out shows up in the comparisons.
        var custom = new SoundPlayConfig { loop = true, priority = 3, volume = 0.5f, pitch = 2f, spatialBlend = 1f, reverbZoneMix = 0f };
        var copy = new SoundPlayConfig(custom);
        var fromNothing = new SoundPlayConfig(null);
        // Changing the copy and then reading the source shows that the two share no state.
        copy.loop = false;

        Assert.True(custom.loop);
        Assert.Equal((3, 0.5f, 2f, 1f, 0f), (copy.priority, copy.volume, copy.pitch, copy.spatialBlend, copy.reverbZoneMix));
        Assert.Equal((false, 128, 1f, 1f, 0f, 1f), Fields(fromNothing));
        custom.ResetToDefault();
        Assert.Equal(Fields(SoundPlayConfig.Default()), Fields(custom));
    }

    private static (bool, int, float, float, float, float) Fields(SoundPlayConfig c) =>
        (c.loop, c.priority, c.volume, c.pitch, c.spatialBlend, c.reverbZoneMix);
}
