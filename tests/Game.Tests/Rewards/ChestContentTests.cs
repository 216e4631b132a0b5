/*
 * Checks how a chest payload in JSON becomes the list of elements a chest holds.
 * CalculateChestRewardWorker either looks the chest up in ChestConfigs by a string id or reads the
 * elements written in the payload itself, and gives an empty list for shapes it cannot use.
 * Written flattens the result into one line of text so that keys, amounts, probabilities and order
 * are compared together.
 */
using Engine.Diagnostics;
using Korvane;
using Korvane.Chests.ChestOpenLogic;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Rewards;

public sealed class ChestContentTests
{
    /// <summary>
    /// The key "small" appears twice with different gold, 25 and 999, so a test can tell which
    /// entry a lookup found.
    /// </summary>
    private static readonly ChestConfigs Configs = new()
    {
        chests =
        [
            Chest("small", ("gold", "25", 1f), ("gem", "1", 0.3f)),
            Chest("heroes", ("character", "character_2", 1f)),
            Chest("small", ("gold", "999", 1f)),
        ],
    };

    private static ChestConfigs.ChestData Chest(string key, params (string Key, string Expression, float Probability)[] content) => new()
    {
        key = key,
        chestContent = [.. content.Select(c => new ChestConfigs.Data { key = c.Key, expression = c.Expression, probability = c.Probability })],
    };

    private static string Written(IReadOnlyList<IChestConfig.IChestInsideElement> elements) =>
        string.Join(" ", elements.Select(e => $"{e.Key}={e.Expression}@{e.Probability}"));

    /// <summary>
    /// A string id wins over elements in the same payload, but the number 7 does not count as an
    /// id, so its elements are used. Elements written out get probability 1. Inside the list, the
    /// non-string amount 40, the bare string and the nested array are skipped while the valid gem
    /// beside them is kept.
    /// </summary>
    [Theory]
    [InlineData("""{"id":"small"}""", "gold=25@1 gem=1@0.3")]
    [InlineData("""{"id":"heroes","elements":[{"gold":"5"}]}""", "character=character_2@1")]
    [InlineData("""{"id":7,"elements":[{"gold":"5"}]}""", "gold=5@1")]
    [InlineData("""{"elements":[{"gold":"12.5","gem":"2"},{"character":"character_3"}]}""", "gold=12.5@1 gem=2@1 character=character_3@1")]
    [InlineData("""{"elements":[{"gold":40,"gem":"2"},"gold",[{"gold":"1"}]]}""", "gem=2@1")]
    [InlineData("""{"elements":{"gold":"5"}}""", "")]
    [InlineData("""{"something":"else"}""", "")]
    [InlineData("""["id","small"]""", "")]
    [InlineData("""null""", "")]
    public void A_payload_names_a_configured_chest_by_id_or_writes_its_elements_out(string payload, string expected)
    {
        var worker = new CalculateChestRewardWorker(Configs);

        Assert.Equal(expected, Written(worker.CalculateContent(JToken.Parse(payload))));
    }

    [Fact]
    public void An_id_no_chest_has_is_logged_as_a_wrong_chest_id_and_gives_nothing()
    {
        using var log = Log.Capture();
        var worker = new CalculateChestRewardWorker(Configs);

        // The capital S makes the id unknown, as keys are case-sensitive. The elements in the
        // payload are not a fallback once a string id is given.
        Assert.Empty(worker.CalculateContent(JToken.Parse("""{"id":"Small","elements":[{"gold":"5"}]}""")));
        Assert.Equal(["Wrong chest ID"], log.Messages(LogLevel.Error));
    }

    [Fact]
    public void The_first_chest_of_a_key_is_the_one_a_wave_gets()
    {
        var chest = Configs.GetChest("small")!;

        Assert.Equal("gold=25@1 gem=1@0.3", Written(chest.Elements));
        Assert.Null(Configs.GetChest("SMALL"));
    }
}
