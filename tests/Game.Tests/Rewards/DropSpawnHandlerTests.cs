/*
 * Checks what DropSpawnHandler does with a killed mob and with an opened chest's elements: coins
 * and gems fly and pay, heroes enter the inventory with a card. Rewards appear over several
 * frames, so each test starts a drop on the RewardsBench, steps frames, and then looks at live
 * flyers, balances or items. Where the outcome hangs on chance, DrawsFrom replaces the engine's
 * random source. Delays are measured in unscaled time, some of them with the game slowed down.
 */
using System.Globalization;
using System.Numerics;
using Engine.Randomness;
using Engine.Scenes;
using Korvane;
using Korvane.TempBootstrap;

namespace Game.Tests.Rewards;

public sealed class DropSpawnHandlerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so balances, inventory and live
    /// flyers start afresh.
    /// </summary>
    private readonly RewardsBench _bench = new();

    public void Dispose() => _bench.Dispose();

    private sealed record Element(string Key, string Expression, float Probability = 1f) : IChestConfig.IChestInsideElement;

    /// <summary>Runs frames until <paramref name="done"/> holds; the real time it took.</summary>
    private float RunUntil(Func<bool> done, int maxFrames = 600)
    {
        var start = _bench.Game.Host.Time.UnscaledTime;
        for (var i = 0; i < maxFrames && !done(); i++) _bench.Frames(1);
        // The condition is evaluated once more here, so running out of frames fails the test and
        // does not return a misleading time. A condition passed in should therefore have no side
        // effects.
        Assert.True(done());
        return _bench.Game.Host.Time.UnscaledTime - start;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.1f)]
    public void A_kill_drops_one_coin_that_rests_half_a_second_of_real_time_and_pays_the_whole_coin_value_once(float timeScale)
    {
        _bench.Game.Host.Time.TimeScale = timeScale;
        var mob = _bench.Mob(12.5f, new Vector3(0f, 0f, 6f));

        _bench.Drops.Process(mob.id.Value);
        _bench.Frames(2);
        var coin = Assert.Single(_bench.Live<CoinFlyHandler>());
        Assert.Equal(new Vector3(0f, 0f, 6f), coin.Transform.Position);
        var config = coin.config;

        var paidAfter = RunUntil(() => _bench.Gold > 0f);
        Assert.Equal(12.5f, _bench.Gold);
        // The store is read as soon as the balance rises, so the payment must already be saved
        // while the coin is still flying.
        Assert.Equal("""{"_data":{"Gold":12.5}}""", _bench.StoredCurrency());
        // The coin pays part of the way through its flight: the rest time plus factorToStart of
        // flyDuration. The tolerance of 0.05 also takes in the two frames that ran before the
        // measurement began.
        Assert.InRange(paidAfter, DropSpawnHandler.KillCoinRest + config.factorToStart * config.flyDuration - 0.05f, DropSpawnHandler.KillCoinRest + config.factorToStart * config.flyDuration + 0.05f);
        Assert.True(coin.SceneObject.IsAlive(), "a coin pays before it lands");

        RunUntil(() => !coin.SceneObject.IsAlive());
        // Checked again after landing, so a second payment at the end of the flight would be
        // caught.
        Assert.Equal(12.5f, _bench.Gold);
        Assert.Empty(_bench.Live<CoinFlyHandler>());
    }

    [Fact]
    public void A_battler_without_a_coin_or_without_an_entity_drops_nothing()
    {
        // This battler has an id and a position but no coin value, while 404 belongs to no entity
        // at all. Neither may throw or drop.
        var hero = _bench.Context.battler.CreateEntity();
        hero.AddId(77);
        hero.AddPosition(Vector3.Zero);

        _bench.Drops.Process(77);
        _bench.Drops.Process(404);
        _bench.Frames(3);

        Assert.Empty(_bench.Live<CoinFlyHandler>());
    }

    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(-0.01f, 0f, false)]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 0.001f, false)]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(0.5f, 0.51f, false)]
    public void A_chest_element_wins_when_the_draw_is_at_most_its_probability(float probability, float draw, bool wins)
    {
        // The comparison includes equality: 0.5 wins against 0.5 but not 0.51. So an element of
        // probability 0 still wins on a draw of exactly 0, and only a negative probability loses
        // even then.
        using var _ = EngineRandom.UseSource(new DrawsFrom(draw));
        _bench.Drops.ProcessChest([new Element("gold", "5", probability)], Vector3.Zero);
        _bench.Frames(3);

        Assert.Equal(wins ? 1 : 0, _bench.Live<CoinFlyHandler>().Count);
    }

    [Fact]
    public void Gold_an_unknown_key_and_a_gem_leave_the_chest_at_0_and_1_second_and_nothing_leaves_at_half_a_second()
    {
        _bench.Game.Host.Time.TimeScale = 0.1f;
        var appeared = new List<(string What, float At)>();
        var start = _bench.Game.Host.Time.UnscaledTime;
        // "coin" is not a known key, yet it keeps its place in the sequence. Elements are spaced
        // half a second apart, so the gem in third place leaves at 2 * 0.5 = 1 second, not at 0.5.
        _bench.Drops.ProcessChest([new Element("gold", "10"), new Element("coin", "10"), new Element("gem", "2")], new Vector3(2f, 0f, 8f));

        var seen = new HashSet<object>();
        for (var frame = 0; frame < 90; frame++)
        {
            // Flyers are looked for before the frame is stepped, so one that exists straight after
            // ProcessChest is logged at time 0.
            foreach (var flyer in _bench.Live<CurrencyFlyHandler>().Where(seen.Add))
                appeared.Add((flyer.GetType().Name, _bench.Game.Host.Time.UnscaledTime - start));
            _bench.Frames(1);
        }

        Assert.Equal(["CoinFlyHandler", "GemFlyHandler"], appeared.Select(a => a.What));
        Assert.InRange(appeared[0].At, 0f, 0.05f);
        Assert.InRange(appeared[1].At, 1.0f, 1.05f);
    }

    [Fact]
    public void An_unowned_hero_is_put_once_with_a_card_and_a_second_element_for_it_gives_nothing()
    {
        // Both elements have probability 1, so both win their draw. The second gives nothing
        // because the hero is owned by then.
        _bench.Drops.ProcessChest([new Element("character", "character_2"), new Element("character", "character_2")], Vector3.Zero);
        _bench.Frames(3);

        var entry = Assert.Single(_bench.Inventory.Items, item => item.ID.Contains("character_2"));
        // The inventory id is the element key, an underscore and the expression, hence the doubled
        // word.
        Assert.Equal("character_character_2", entry.ID);
        Assert.Equal(1, entry.Count);
        Assert.Single(_bench.Live<HeroFlyHandler>());

        _bench.Frames(120);
        Assert.Single(_bench.Inventory.Items, item => item.ID.Contains("character_2"));
        Assert.Empty(_bench.Live<HeroFlyHandler>());
        // The duplicate hero is not turned into gold either.
        Assert.Equal(0f, _bench.Gold);
    }

    [Fact]
    public void A_hero_card_is_invisible_until_its_first_step_and_then_fades_in()
    {
        _bench.Drops.ProcessChest([new Element("character", "character_3")], Vector3.Zero);
        _bench.Frames(2);
        var card = Assert.Single(_bench.Live<HeroFlyHandler>());
        _bench.Frames(10);

        // Any alpha above 0 after twelve frames shows that the fade has begun, without tying the
        // test to its speed.
        Assert.True(card.fadeGroup.Alpha > 0f);
        Assert.Equal(Engine.Ui.CanvasRenderMode.Camera, card.canvas.RenderMode);
    }

    /// <summary>
    /// A null expectation means the text is refused. Zero and negative amounts are refused just
    /// like text that is no number.
    /// </summary>
    [Theory]
    [InlineData("12.5", 12.5f)]
    [InlineData("25", 25f)]
    [InlineData("abc", null)]
    [InlineData("0", null)]
    [InlineData("-3", null)]
    public void Amounts_read_with_a_decimal_point_on_every_device(string text, float? expected)
    {
        var before = CultureInfo.CurrentCulture;
        // A device that writes decimal commas and groups with points.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        // Read by this culture's rules, "12.5" would lose its point as a group separator and
        // become 125, so a result of 12.5 shows that the device's culture is not used.
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NumberGroupSeparator = ".";
        CultureInfo.CurrentCulture = comma;
        try
        {
            var read = DropSpawnHandler.TryReadAmount(text, out var amount);
            Assert.Equal(expected is not null, read);
            if (expected is { } value) Assert.Equal(value, amount);
        }
        finally
        {
            // Put back even when an assertion fails, as the changed culture could otherwise affect
            // tests that run later on this thread.
            CultureInfo.CurrentCulture = before;
        }
    }
}
