/*
 * Pins down the seeded random service: the same seed repeats the same stream, child services get
 * repeatable seeds of their own, and ranges treat their ends as documented by the cases. Draws is
 * the shared probe: it takes a mixed sequence from a service and returns it as one list, so two
 * services can be compared whole. It advances the service it is given, so each comparison needs
 * services in a known state.
 */
using Game.App.Random;

namespace Game.Tests.Random;

public sealed class RandomServiceTests
{
    /// <summary>A mixed run of every kind of draw, children included.</summary>
    private static List<double> Draws(IRandomService service)
    {
        var draws = new List<double>();
        for (var i = 0; i < 20; i++)
        {
            draws.Add(service.Value);
            draws.Add(service.Random(-1000, 1000));
            draws.Add(service.Random(-5f, 5f));
        }
        // The child's seed and first value go into the list, then one more value of the parent, so
        // a change in what making a child costs the parent's stream shows up too.
        var child = service.CreateSubService();
        draws.Add(child.InitialSeed);
        draws.Add(child.Value);
        draws.Add(service.Value);
        return draws;
    }

    [Fact]
    public void Equal_seeds_give_equal_sequences_and_other_seeds_other_ones()
    {
        Assert.Equal(Draws(new RandomService(42)), Draws(new RandomService(42)));
        Assert.NotEqual(Draws(new RandomService(42)), Draws(new RandomService(43)));
    }

    [Fact]
    public void An_unseeded_service_is_reproduced_from_its_initial_seed()
    {
        var service = new RandomService();

        // InitialSeed alone must be enough to replay a service whose seed the caller did not
        // choose.
        Assert.Equal(Draws(new RandomService(service.InitialSeed)), Draws(service));
    }

    [Fact]
    public void Children_made_in_a_fixed_order_get_the_same_seeds_and_draw_independently()
    {
        var parent = new RandomService(7);
        var first = parent.CreateSubService();
        var second = parent.CreateSubService();
        // The two families are used differently on purpose: here the first child is never drawn
        // from, while below its twin gives 100 values before the second child is read. Equal
        // results show that siblings and parent do not share a stream.
        var secondDraws = Enumerable.Range(0, 10).Select(_ => second.Value).ToList();
        var parentNext = parent.Value;

        var twin = new RandomService(7);
        var twinFirst = twin.CreateSubService();
        var twinSecond = twin.CreateSubService();
        for (var i = 0; i < 100; i++)
            _ = twinFirst.Value;

        Assert.Equal(first.InitialSeed, twinFirst.InitialSeed);
        Assert.NotEqual(first.InitialSeed, second.InitialSeed);
        Assert.Equal(secondDraws, Enumerable.Range(0, 10).Select(_ => twinSecond.Value).ToList());
        Assert.Equal(parentNext, twin.Value);
    }

    [Fact]
    public void A_child_made_after_other_draws_gets_another_seed()
    {
        var inOrder = new RandomService(7).CreateSubService();
        var later = new RandomService(7);
        later.CreateSubService();

        // This compares the first child of seed 7 with the second child of the same seed, so a
        // child's seed depends on what the parent has already handed out.
        Assert.NotEqual(inOrder.InitialSeed, later.CreateSubService().InitialSeed);
    }

    [Fact]
    public void UpdateSeed_restarts_the_stream_and_keeps_the_initial_seed()
    {
        var service = new RandomService(1);
        // One value is thrown away so that the stream is no longer at its start when the seed is
        // replaced.
        _ = service.Value;

        service.UpdateSeed(99);

        Assert.Equal(1, service.InitialSeed);
        // Draws includes a child service, so children made after UpdateSeed must also follow the
        // new seed.
        Assert.Equal(Draws(new RandomService(99)), Draws(service));
    }

    /// <summary>
    /// The inverted range 5 to 2 gives 5, the first argument, and does not throw as System.Random
    /// would.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 5)]
    [InlineData(-3, -3, -3)]
    [InlineData(5, 2, 5)]
    public void An_empty_or_inverted_integer_range_gives_its_minimum(int from, int to, int expected)
    {
        var service = new RandomService(3);

        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(expected, service.Random(from, to)));
    }

    [Fact]
    public void Integer_draws_cover_the_range_without_its_end_and_float_draws_stay_inside()
    {
        var service = new RandomService(11);

        // Random(2, 6) must give 2, 3, 4 and 5 and never 6. The float overload may return either
        // end, so its check below includes both bounds.
        var ints = Enumerable.Range(0, 400).Select(_ => service.Random(2, 6)).ToHashSet();
        var floats = Enumerable.Range(0, 400).Select(_ => service.Random(-2f, 3f)).ToList();
        var values = Enumerable.Range(0, 400).Select(_ => service.Value).ToList();

        Assert.Equal([2, 3, 4, 5], ints.Order());
        Assert.All(floats, f => Assert.InRange(f, -2f, 3f));
        Assert.All(values, v => Assert.InRange(v, 0f, 1f));
    }
}
