/*
 * Checks the list extensions that pick by weight, pick evenly and shuffle. Weighted picks are
 * driven by FixedValueService, which feeds one chosen unit value so that the boundaries can be hit
 * exactly, and then by a seeded RandomService for the overall proportions. Even picks and shuffles
 * are compared with a second service of the same seed, so the tests also fix how many draws each
 * call takes. Calls without a service go to the engine's own random source.
 */
using Engine.Randomness;
using Game.App.Random;

namespace Game.Tests.Random;

public sealed class RandomListExtensionsTests
{
    private sealed record Weighted(string Name, float Weight) : IWeightable;

    /// <summary>A service whose <see cref="Value"/> is whatever the test sets.</summary>
    private sealed class FixedValueService(float value) : IRandomService
    {
        public int InitialSeed => 0;

        public float Value => value;

        /// <summary>
        /// This and the other throwing members make a test fail if a weighted pick takes anything
        /// but Value from the service.
        /// </summary>
        public int Random(int minInclusive, int maxExclusive) => throw new NotSupportedException();

        public float Random(float minInclusive, float maxInclusive) => throw new NotSupportedException();

        public void UpdateSeed(int seed) => throw new NotSupportedException();

        public IRandomService CreateSubService() => throw new NotSupportedException();
    }

    /// <summary>
    /// The running sums are 0, 2, 2 and 3. Zero weights stand at the start and in the middle, where
    /// a careless comparison would pick them.
    /// </summary>
    private static readonly Weighted[] ZeroTwoZeroOne =
        [new("first", 0f), new("second", 2f), new("third", 0f), new("fourth", 1f)];

    /// <summary>
    /// The value is scaled by the total weight of 3: 0.5 becomes 1.5 and falls under the sum 2 of
    /// "second", 2/3 becomes 2 and still belongs to it, and 0.7 becomes 2.1 and passes to "fourth".
    /// A value of exactly 0 is already reached by the sum 0 of "first", so a zero weight can win
    /// there.
    /// </summary>
    [Theory]
    [InlineData(0f, "first")]
    [InlineData(0.001f, "second")]
    [InlineData(0.5f, "second")]
    [InlineData(2f / 3f, "second")]
    [InlineData(0.7f, "fourth")]
    [InlineData(1f, "fourth")]
    public void RandomByWeight_returns_the_first_element_whose_running_sum_reaches_the_draw(float value, string expected)
    {
        Assert.Equal(expected, ZeroTwoZeroOne.RandomByWeight(new FixedValueService(value))!.Name);
    }

    [Fact]
    public void A_draw_of_exactly_one_gives_the_last_element_that_reaches_the_total_not_a_trailing_zero_weight()
    {
        // The sum reaches its full 0.8 at "b", and "c" adds nothing to it, so the top draw must
        // stop at "b".
        Weighted[] elements = [new("a", 0.1f), new("b", 0.7f), new("c", 0f)];

        Assert.Equal("b", elements.RandomByWeight(new FixedValueService(1f))!.Name);
    }

    [Fact]
    public void RandomByWeight_follows_the_weights_on_a_seeded_stream()
    {
        var service = new RandomService(123);
        var counts = ZeroTwoZeroOne.ToDictionary(e => e.Name, _ => 0);

        // Weights 2 and 1 out of 3 predict about 2000 and 1000 picks. The margin of 150 is more
        // than five standard deviations (about 26), so a changed random stream should still pass
        // while wrong weights would not.
        for (var i = 0; i < 3000; i++)
            counts[ZeroTwoZeroOne.RandomByWeight(service)!.Name]++;

        Assert.Equal(0, counts["first"]);
        Assert.Equal(0, counts["third"]);
        Assert.InRange(counts["second"], 1850, 2150);
        Assert.InRange(counts["fourth"], 850, 1150);
    }

    [Fact]
    public void RandomByWeight_works_over_any_sequence_and_gives_none_for_an_empty_one()
    {
        // 0.9 of the total 3 is 2.7, above the 2 reached by "second", so "fourth" is due.
        var fromList = ZeroTwoZeroOne.ToList().RandomByWeight(new FixedValueService(0.9f));

        Assert.Equal("fourth", fromList!.Name);
        Assert.Null(Array.Empty<Weighted>().RandomByWeight(new RandomService(1)));
        Assert.Null(Enumerable.Empty<Weighted>().RandomByWeight(new RandomService(1)));
    }

    [Fact]
    public void Picks_from_an_empty_list_give_the_default_value()
    {
        var service = new RandomService(1);

        Assert.Null(new List<string>().Random());
        Assert.Null(new List<string>().Random(service));
        // The casts change the static type that overload resolution sees, so the empty case is
        // tried through the interface forms as well.
        Assert.Equal(0, ((IList<int>)new List<int>()).Random(service));
        Assert.Equal(0, ((IReadOnlyList<int>)new List<int>()).Random());
        Assert.Equal(default, new List<(string, int)>().Random(service));
    }

    [Fact]
    public void A_pick_with_a_service_takes_the_index_that_the_service_draws()
    {
        List<string> list = ["a", "b", "c", "d", "e"];
        var service = new RandomService(5);
        var twin = new RandomService(5);

        var picks = new List<string?>();
        for (var i = 0; i < 10; i++)
        {
            picks.Add(list.Random(service));
            picks.Add(((IList<string>)list).Random(service));
            picks.Add(((IReadOnlyList<string>)list).Random(service));
        }

        // The picks must use one draw each, in call order, whichever of the three static types was
        // used. The upper bound is exclusive, so list.Count is never drawn as an index.
        Assert.Equal(Enumerable.Range(0, 30).Select(_ => list[twin.Random(0, list.Count)]), picks);
    }

    [Fact]
    public void A_pick_without_a_service_draws_from_the_engine_random()
    {
        List<int> list = [10, 20, 30];
        using var _ = EngineRandom.Seed(4);

        var picks = Enumerable.Range(0, 200).Select(_ => list.Random()).ToHashSet();

        Assert.Equal([10, 20, 30], picks.Order());
    }

    [Fact]
    public void A_seeded_shuffle_is_a_reproducible_permutation()
    {
        var first = Enumerable.Range(0, 20).ToList();
        var second = Enumerable.Range(0, 20).ToList();

        first.Shuffle(new RandomService(8));
        second.Shuffle(new RandomService(8));

        Assert.Equal(first, second);
        // Three checks work together: equal seeds agree, the order really changed, and sorting
        // gives back 0 to 19, so no element was lost or doubled.
        Assert.NotEqual(Enumerable.Range(0, 20), first);
        Assert.Equal(Enumerable.Range(0, 20), first.Order());
    }

    [Fact]
    public void Shuffling_fewer_than_two_elements_draws_nothing()
    {
        var service = new RandomService(8);
        List<int> one = [1];

        one.Shuffle(service);
        new List<int>().Shuffle(service);

        Assert.Equal([1], one);
        // Compares the next value with the first one of a fresh service of the same seed. Had
        // either shuffle used a draw, this stream would be ahead and the values would differ.
        Assert.Equal(new RandomService(8).Value, service.Value);
    }

    [Fact]
    public void An_unseeded_shuffle_keeps_the_elements()
    {
        var list = Enumerable.Range(0, 20).ToList();

        list.Shuffle();

        Assert.Equal(Enumerable.Range(0, 20), list.Order());
    }
}
