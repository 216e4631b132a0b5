/*
 * Checks the stats panel from end to end on a booted game: row order, label texts, buying by tap
 * or hold, companion rows and the top mask. Each test boots its own game through StatsPanelRun and
 * disposes it afterwards. A test changes gold, levels or the selection through the services, then
 * reads the rows. Buttons take up a change in gold or level only when a frame runs, so whether a
 * test calls Frames before reading or clicking is part of what it checks.
 */
using Engine.Diagnostics;
using Engine.Ui;
using MetaPart.Stats.Panel;
using MetaPart.Upgrades;
using Newtonsoft.Json.Linq;
using Services.Currency;
using static MetaPart.Upgrades.UpgradeType;

namespace Game.Tests.Stats.Panel;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters here because the run finds
/// the panel's content through a static registry.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class StatsPanelTests : IDisposable
{
    /// <summary>
    /// Compared as a sequence, so the order counts. UpgradeType.Range is written in full because a
    /// bare Range could also mean System.Range.
    /// </summary>
    private static readonly UpgradeType[] MainHeroRows = [AttackDamage, AttackSpeed, Hp, HpRecovery, CritChance, CritDamage, Cooldown, UpgradeType.Range];

    private readonly StatsPanelRun _panel = new();

    public void Dispose() => _panel.Dispose();

    /// <summary>
    /// Puts a whole row into one string, such as "Attack Lv.1 25&gt;28 10": title, level, current
    /// value, next value and price. Several cost labels would show up joined by slashes.
    /// </summary>
    private static string Texts(UpgradeBlock row) =>
        $"{row.titleLabel.Text} {row.currentLevelNumberLabel.Text} {row.currentValueLabel.Text}>{row.nextValueLabel.Text} {string.Join("/", row.upgradeCostLabel.Select(l => l.Text))}";

    [Fact]
    public void On_a_fresh_start_the_rows_follow_the_main_heros_unlock_order_at_level_1_and_wake_the_frame_after_gold_covers_a_price()
    {
        Assert.Equal(MainHeroRows, _panel.RowTypes);
        Assert.Equal("Attack Lv.1 25>28 10", Texts(_panel.Row(AttackDamage)));
        Assert.Equal("Attack Speed Lv.1 1.2>1.25 15", Texts(_panel.Row(AttackSpeed)));
        Assert.Equal("Health Lv.1 500>540 20", Texts(_panel.Row(Hp)));
        var attack = _panel.Row(AttackDamage);
        // A row carries an icon for each of its data entries; just the one matching its type may
        // be active.
        Assert.Equal(["IconAttackDamage"], attack.data.Where(d => d.icon.ActiveSelf).Select(d => d.icon.Name));
        Assert.All(MainHeroRows, type => Assert.False(_panel.Row(type).upgradeButton.Interactable));

        // 15 covers the prices 10 and 15 but not 20, so Attack and Attack Speed wake while Health
        // stays asleep. The exact match at 15 shows that a price equal to the gold is enough.
        _panel.Currency.AddValue(CurrencyType.Gold, 15f);
        // The gold is already there, but the button still shows the check of the last frame.
        Assert.False(attack.upgradeButton.Interactable);
        _panel.Frames(1);

        Assert.True(attack.upgradeButton.Interactable);
        Assert.True(_panel.Row(AttackSpeed).upgradeButton.Interactable);
        Assert.False(_panel.Row(Hp).upgradeButton.Interactable);
    }

    [Fact]
    public void A_row_at_its_last_level_shows_a_next_value_of_0_with_the_last_price_and_never_wakes()
    {
        _panel.Stats.SetLevel(AttackSpeed, 20);
        // Far more than the price of 2190, so a lack of gold cannot be what keeps the button
        // asleep.
        _panel.Currency.AddValue(CurrencyType.Gold, 100000f);
        _panel.Frames(2);

        Assert.Equal("Attack Speed Lv.20 2.15>0 2190", Texts(_panel.Row(AttackSpeed)));
        Assert.False(_panel.Row(AttackSpeed).upgradeButton.Interactable);
    }

    /// <summary>Gold given, the level the row starts at, then a tap or a hold of so many frames on its button.</summary>
    [Theory]
    [InlineData(10f, 1, 0, 0f, 2)]
    [InlineData(9f, 1, 0, 9f, 1)]
    // 10 + 13 + 17 + 22 + 29 = 91: the sixth level's 37 is more than what is left.
    [InlineData(100f, 1, 150, 9f, 6)]
    // Level 20 is the last: one purchase of 1120, then the row stays asleep.
    [InlineData(5000f, 19, 150, 3880f, 20)]
    public void Taps_and_holds_spend_the_shown_price_per_level_and_stop_at_the_last_level_or_the_last_coin(float gold, int startLevel, int holdFrames, float goldAfter, int levelAfter)
    {
        _panel.Stats.SetLevel(AttackDamage, startLevel);
        _panel.Currency.AddValue(CurrencyType.Gold, gold);
        // Lets the button take up the new gold and level before it is touched.
        _panel.Frames(1);
        var button = _panel.Row(AttackDamage).upgradeButton.SceneObject;

        if (holdFrames == 0)
        {
            // Pressed tells only that the touch reached the button. The case with 9 gold gets it
            // too, although the price is 10 and nothing is bought.
            Assert.Equal(InterfaceTouchResult.Pressed, _panel.Driver.Click(button).Result);
            _panel.Frames(InterfaceDriver.ClickFrames());
        }
        else
        {
            Assert.Equal(InterfaceTouchResult.Pressed, _panel.Driver.Press(button).Result);
            _panel.Driver.Hold(holdFrames);
            _panel.Driver.Release();
            _panel.Frames(holdFrames + 2);
        }

        Assert.Equal(goldAfter, _panel.Gold);
        Assert.Equal(levelAfter, _panel.Stats.GetLevel(AttackDamage).CurrentValue);
        Assert.Equal($"Lv.{levelAfter}", _panel.Row(AttackDamage).currentLevelNumberLabel.Text);
        // Storage is compared only when a purchase changed the value, so the case with 9 gold
        // checks the live values alone.
        if (goldAfter != gold) Assert.Equal(goldAfter, (float)JObject.Parse(_panel.Stored("currency"))["_data"]!["Gold"]!);
        if (levelAfter != startLevel) Assert.Equal(levelAfter, (int)JObject.Parse(_panel.Stored(UpgradesService.Key))["Levels"]![nameof(AttackDamage)]!);
    }

    /// <summary>
    /// A click that lands while the button still shows the last frame's check (a hold's repeat, say) after the gold
    /// was spent elsewhere or the last level was reached: it spends only while both still allow it.
    /// </summary>
    [Theory]
    [InlineData("nothing changed", 1, 0f, 5f, 2)]
    [InlineData("the gold spent elsewhere", 1, -10f, 5f, 1)]
    [InlineData("the last level reached elsewhere", 19, 0f, 1135f, 20)]
    public void A_click_landing_before_the_frames_check_spends_only_while_a_next_level_exists_and_the_gold_covers_it(string what, int startLevel, float spentElsewhere, float goldAfter, int levelAfter)
    {
        _panel.Stats.SetLevel(AttackDamage, startLevel);
        // Enough for one purchase at either start: 15 against a price of 10 at level 1, and 1135
        // against 1120 at level 19.
        _panel.Currency.SetValue(CurrencyType.Gold, startLevel == 19 ? 1135f : 15f);
        _panel.Frames(1);
        var button = _panel.Row(AttackDamage).upgradeButton;
        Assert.True(button.Interactable, what);

        // No frame runs between here and the click, so the button stays interactable on the old
        // check and the purchase itself has to look at gold and level again.
        _panel.Currency.AddValue(CurrencyType.Gold, spentElsewhere);
        // Upgrade raises the level without taking gold, so the full 1135 must still be there after
        // the click.
        if (startLevel == 19) _panel.Stats.Upgrade(AttackDamage);
        button.ProcessClick();

        // The first two cases both end with 5 gold, one by buying for 10 and the other by losing
        // 10 elsewhere; the level tells them apart.
        Assert.Equal((goldAfter, levelAfter), (_panel.Gold, _panel.Stats.GetLevel(AttackDamage).CurrentValue));
    }

    [Fact]
    public void A_companions_rows_come_at_the_end_with_its_selection_and_go_with_its_removal()
    {
        _panel.Selection.Select("character_2");
        Assert.Equal([.. MainHeroRows, DoubleShot], _panel.RowTypes);
        Assert.Equal("Double Shot Lv.1 0>2 40", Texts(_panel.Row(DoubleShot)));

        _panel.Selection.UnSelect("character_2");
        // Unlike after Select, a frame runs before the children are read, so that the removed row
        // has left the content object.
        _panel.Frames(1);
        Assert.Equal(MainHeroRows, _panel.RowTypes);
        Assert.False(_panel.View.SpawnedElements.ContainsKey(DoubleShot));

        // Companions that unlock nothing add no rows; the returning one goes to the end again.
        _panel.Selection.Select("character_3");
        _panel.Selection.Select("character_2");
        _panel.Selection.Select("character_4");
        Assert.Equal([.. MainHeroRows, DoubleShot], _panel.RowTypes);
    }

    [Fact]
    public void A_companion_that_unlocks_a_type_of_the_main_hero_adds_no_second_row_and_takes_the_shared_row_when_it_goes()
    {
        // The config's own list is altered in place, which works only while UnlockStats is a List,
        // and has to happen before Select for the companion to bring Hp along.
        var archer = _panel.Boot.Resolve<MetaPart.Characters.ICharacterConfigProviders>().GetConfig("character_2")!.mobConfig;
        // No shipped companion shares a type with the main hero: this one is made to, for the test.
        ((List<UpgradeType>)archer.UnlockStats).Add(Hp);
        using var log = Log.Capture();

        _panel.Selection.Select("character_2");
        Assert.Equal([.. MainHeroRows, DoubleShot], _panel.RowTypes);
        Assert.Contains(log.Entries, e => e.Message == "Duplicate stta Hp on character character_2");

        _panel.Selection.UnSelect("character_2");
        _panel.Frames(1);
        // There is one row per type and no count of who unlocked it, so removing the companion
        // takes the Hp row although the main hero unlocks Hp too.
        Assert.Equal(MainHeroRows.Where(t => t != Hp), _panel.RowTypes);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.99f, 0f)]
    [InlineData(0.945f, 0.5f)]
    [InlineData(0.9f, 1f)]
    [InlineData(0.2f, 1f)]
    public void The_top_mask_is_clear_from_its_start_up_and_opaque_from_its_end_down(float position, float alpha)
    {
        var mask = _panel.View.SceneObject.Transform.Find("TopMask")!.SceneObject.Get<ScrollRectMaskEnableHandler>()!;

        // The start is the larger number because the scroll position falls from 1 at the top
        // towards 0 at the bottom.
        Assert.Equal((0.99f, 0.9f), (mask.minValue, mask.maxValue));
        // Between the two limits the alpha is linear: at 0.945 it is (0.99 - 0.945) / (0.99 - 0.9)
        // = 0.5. Outside them it is held at 0 or 1.
        Assert.Equal(alpha, mask.AlphaAt(position), 0.001f);
    }

    [Fact]
    public void The_top_mask_fades_in_as_the_list_scrolls_down_and_out_as_it_comes_back()
    {
        var scroll = _panel.View.SceneObject.Get<ScrollView>()!;
        var mask = _panel.View.SceneObject.Transform.Find("TopMask")!.SceneObject.Get<Image>()!;
        // Eight rows are taller than the window: the list can scroll.
        Assert.True(_panel.Content.Rect.Height > ((RectTransform)scroll.Transform).Rect.Height);
        Assert.Equal(0, mask.Color.A);

        // Position 0 is the bottom of the list. No frame runs before the check, so the mask has to
        // follow the scroll position at once.
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(255, mask.Color.A);
        scroll.VerticalNormalizedPosition = 1f;
        Assert.Equal(0, mask.Color.A);
    }
}
