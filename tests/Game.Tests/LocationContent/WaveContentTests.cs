/*
 * Checks how the record for a wave index is made from the location configs: the slot's first wave
 * entry, the biome of its location, and an optional entrance read from the entry's JSON payload.
 * Indices run through the locations one after another and wrap after the last slot. The service
 * keeps the records it makes, so a test has to set up the payload before the first Get for that
 * index.
 */
using Game.Tests.RunConfig;
using Game.Tests.Support;
using GameParts.Core.WaveContent;
using Korvane.Configs.Waves;
using Korvane.DataProviders.WaveConfigs;
using LocationGenerator.Internal;

namespace Game.Tests.LocationContent;

public sealed class WaveContentTests
{
    private static ConfigByWaveProvideService Service(ILocationConfigsProvider waves) =>
        new(waves, new BiomConfigProvider(new GeneratorConfigsProvider([]), new GeneratorConfigsProvider([])));

    /// <summary>
    /// Locations of three and two slots give five in all; the payload sits in the second slot,
    /// which indices 1 and 6 both reach.
    /// </summary>
    private static LocationConfigsProvider WithPayload(string payload)
    {
        var provider = Waves.Provider("...", "..");
        provider.Locations[0].waves[1].waveInfos[0] = Waves.Wave("paid", MobType.Common, payload);
        return provider;
    }

    /// <summary>
    /// An entrance counts when the root is an object and its enter value is text. Empty text still
    /// counts, while a number, an object, an array root or broken JSON gives none.
    /// </summary>
    [Theory]
    [InlineData("{\"enter\":\"enter-biom2\"}", true, "enter-biom2")]
    [InlineData("{\"enter\":\"\"}", true, "")]
    [InlineData("{\"enter\":3}", false, "")]
    [InlineData("{\"enter\":{\"id\":\"x\"}}", false, "")]
    [InlineData("{\"chest\":{\"id\":\"x\"}}", false, "")]
    [InlineData("", false, "")]
    [InlineData("   ", false, "")]
    [InlineData("[\"enter\"]", false, "")]
    [InlineData("\"enter\"", false, "")]
    [InlineData("{enter", false, "")]
    [InlineData("not json at all", false, "")]
    public void A_wave_enters_by_the_room_part_its_payload_names_as_text(string payload, bool hasEnter, string enter)
    {
        var record = Service(WithPayload(payload)).Get(1);

        Assert.Equal("paid", record.WaveInfo!.WaveName);
        Assert.Equal(hasEnter, record.HasCustomEnter);
        Assert.Equal(enter, record.CustomEnterGuid);
    }

    /// <summary>
    /// Index 3 is the first slot of the second location, and index 7 wraps to 7 - 5 = 2, the last
    /// slot of the first.
    /// </summary>
    [Theory]
    [InlineData(0, "1:0", 1)]
    [InlineData(3, "2:0", 2)]
    [InlineData(7, "1:2", 2)]
    public void A_wave_s_record_gives_its_first_entry_and_its_location_s_biome(int index, string wave, int biome)
    {
        var record = Service(Waves.Provider("...", "..")).Get(index);

        Assert.Equal(wave, record.WaveInfo!.WaveName);
        Assert.Equal(biome, record.BiomId);
    }

    [Fact]
    public void A_record_is_made_once_per_index_and_kept()
    {
        var provider = WithPayload("");
        var service = Service(provider);
        var first = service.Get(1);

        // The config changes after index 1 was read. Index 6 shares that slot but has no record
        // yet, so it sees the new payload, which shows that records are kept by index and not by
        // slot.
        provider.Locations[0].waves[1].waveInfos[0].payload = "{\"enter\":\"late\"}";

        Assert.Same(first, service.Get(1));
        Assert.False(service.Get(1).HasCustomEnter);
        Assert.True(service.Get(6).HasCustomEnter);
    }

    [Fact]
    public void The_shipped_locations_begin_at_their_biome_s_entrance()
    {
        using var game = new HeadlessGame();
        var service = Service(LocationConfigsProvider.Load(game.Host.Assets));

        Assert.Equal((1, "enter-biom1"), (service.Get(0).BiomId, service.Get(0).CustomEnterGuid));
        // Index 10 opens the second location, so both the biome and the entrance change there.
        Assert.Equal((2, "enter-biom2"), (service.Get(10).BiomId, service.Get(10).CustomEnterGuid));
        Assert.Equal((1, false), (service.Get(1).BiomId, service.Get(1).HasCustomEnter));
    }
}
