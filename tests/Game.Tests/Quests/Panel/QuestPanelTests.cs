/*
 * Drives the quest panel on a headless game, with scripted quests in place of real goals. Each
 * test fills a chain through the bench, sets progress directly, and compares the label texts,
 * button, dimming and badge; touches go through the driver and take effect over the following
 * frames. Text looks labels up by their path under the view, so renaming a panel object breaks
 * these tests.
 */
using System.Globalization;
using Engine.Ui;
using Game.Tests.Support;
using MetaPart.Quests.Panel;

namespace Game.Tests.Quests.Panel;

/// <summary>
/// Tests of one collection do not run side by side, which matters here because the bench clears a
/// static feature handler when it is disposed.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class QuestPanelTests : IDisposable
{
    /// <summary>
    /// Taken before the test body runs and put back in Dispose, so a test may change the culture
    /// and fail without affecting later ones.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly HeadlessGame _game = new();

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        _game.Dispose();
    }

    private static string Text(QuestView view, string name) => view.Transform.Find(name)!.SceneObject.Get<Label>()!.Text;

    [Fact]
    public void The_panel_shows_the_quest_and_follows_its_progress_with_the_button_dimmed_until_ready()
    {
        ScriptedQuest kill = null!;
        // The bench runs this callback inside its constructor, so the quest variable is set before
        // its first use below.
        using var bench = new QuestPanelBench(_game.Host, chain => kill = chain.Add("Slayer", "Defeat 10 mobs", 10f, 50f));
        _game.Frames(2);

        Assert.Equal(("Slayer", "Defeat 10 mobs", "(0 / 10)", "50"), (Text(bench.View, "Name"), Text(bench.View, "Description"), Text(bench.View, "Progress"), Text(bench.View, "Reward")));
        Assert.True(bench.View.Transform.Find("RewardIcon")!.SceneObject.ActiveSelf);
        Assert.False(bench.View._button.Interactable);
        Assert.Equal(QuestView.DimmedAlpha, bench.View._buttonGroup!.Alpha);
        Assert.False(bench.Badge.ActiveSelf);

        kill.Set(7f);
        Assert.Equal("(7 / 10)", Text(bench.View, "Progress"));
        // The touch does land on the button's object, hence Pressed, but with 7 of 10 done the
        // button is off and no claim may follow.
        Assert.Equal(InterfaceTouchResult.Pressed, bench.Driver.Click(bench.View._button.SceneObject).Result);
        _game.Frames(InterfaceDriver.ClickFrames());
        Assert.Equal(0, kill.Claims);

        kill.Set(10f);
        Assert.Equal(("(10 / 10)", true, 1f, true), (Text(bench.View, "Progress"), bench.View._button.Interactable, bench.View._buttonGroup.Alpha, bench.Badge.ActiveSelf));
    }

    [Fact]
    public void A_press_on_a_ready_quest_claims_it_once_and_shows_the_next_and_the_last_claim_leaves_the_end_text()
    {
        ScriptedQuest first = null!;
        ScriptedQuest second = null!;
        using var bench = new QuestPanelBench(_game.Host, chain =>
        {
            first = chain.Add("First", "One", 2f, 10f);
            // The empty name and the null description make the panel fall back to its default
            // texts, checked after the first claim.
            second = chain.Add("", null!, 3f, 12.5f);
        });
        _game.Frames(2);
        first.Set(2f);

        bench.Driver.Click(bench.View._button.SceneObject);
        _game.Frames(InterfaceDriver.ClickFrames());
        // This second tap meets the next quest at 0 of 3 with the button off, so the claims stay
        // at 1 and 0.
        bench.Driver.Click(bench.View._button.SceneObject);
        _game.Frames(InterfaceDriver.ClickFrames());

        Assert.Equal((1, 0), (first.Claims, second.Claims));
        Assert.Equal((QuestView.DefaultName, QuestView.DefaultDescription, "(0 / 3)", "12.5"), (Text(bench.View, "Name"), Text(bench.View, "Description"), Text(bench.View, "Progress"), Text(bench.View, "Reward")));
        Assert.False(bench.View._button.Interactable);
        Assert.False(bench.Badge.ActiveSelf);
        // Changes the quest already claimed. A panel still listening to it would show "(0 / 2)" in
        // place of the second quest's progress.
        first.Set(0f);
        Assert.Equal("(0 / 3)", Text(bench.View, "Progress"));

        second.Set(3f);
        Assert.True(bench.Badge.ActiveSelf);
        bench.Driver.Click(bench.View._button.SceneObject);
        _game.Frames(InterfaceDriver.ClickFrames());

        Assert.Equal(1, second.Claims);
        // The last claim makes the chain's current quest null, which blanks name, progress and
        // reward and leaves the message in the description.
        Assert.Equal(("", QuestView.NoQuestsAvailable, "", ""), (Text(bench.View, "Name"), Text(bench.View, "Description"), Text(bench.View, "Progress"), Text(bench.View, "Reward")));
        Assert.False(bench.View.Transform.Find("RewardIcon")!.SceneObject.ActiveSelf);
        Assert.False(bench.View._button.Interactable);
        Assert.False(bench.Badge.ActiveSelf);
    }

    [Fact]
    public void Numbers_are_written_in_the_devices_culture()
    {
        // InvariantCulture is read-only, so a clone is needed to change the separator. It is made
        // current before the panel is built, because the reward is written without a later change
        // to trigger it.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        CultureInfo.CurrentCulture = comma;
        ScriptedQuest spend = null!;
        using var bench = new QuestPanelBench(_game.Host, chain => spend = chain.Add("Spender", "Spend gold", 100f, 12.5f));
        spend.Set(20.5f);

        Assert.Equal(("(20,5 / 100)", "12,5"), (Text(bench.View, "Progress"), Text(bench.View, "Reward")));
    }
}
