/*
 * Boots the game on a temporary data folder, meets the first three quest goals and claims each by
 * touching the panel's button, then boots again on the same folder to see that the fourth quest is
 * still the current one. The nested Claims helper waits for a quest to become ready, performs the
 * claim and compares clicks, quest changes, payments and stored ids. PlayUntilReady has to come
 * before ClaimThroughTheButton, since a touch on an unlit button claims nothing.
 */
using Engine.Diagnostics;
using Engine.Storage;
using Engine.Ui;
using Game.App.States;
using Game.Tests.Boot;
using MetaPart.Quests;
using MetaPart.Quests.Panel;
using MetaPart.Upgrades;
using Newtonsoft.Json.Linq;
using R3;
using Services.Currency;

namespace Game.Tests.Quests.Panel;

/// <summary>The first quests of the shipped chain reached in the running game and claimed through the panel's button as a finger would.</summary>
[Collection(SerialCollection.Name)]
public sealed class QuestPanelInTheRunTests
{
    [Fact]
    public void Claims_through_the_panel_pay_once_store_the_id_show_the_next_quest_within_the_press_and_survive_a_restart()
    {
        // The random folder name keeps earlier runs' saves out, so the chain starts at its first
        // quest.
        var dir = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
        using var log = Log.Capture();
        try
        {
            using (var run = new BootRun(dir))
            {
                run.Frames(300);
                var claims = new Claims(run);
                Assert.Equal("First Blood", claims.Panel._name.Text);

                claims.PlayUntilReady(60 * 180);
                claims.ClaimThroughTheButton(expectedReward: 50f, next: "Stronger Squad", claimedIds: [101]);

                var upgrades = run.ContextOf().Container.Resolve<IUpgradeWritableService>();
                // The goal is met through the upgrade service by three level raises, not by play,
                // so ten frames are enough for the quest to become ready.
                upgrades.SetUpgradeLevel(UpgradeType.AttackDamage, 2);
                upgrades.SetUpgradeLevel(UpgradeType.Hp, 2);
                upgrades.SetUpgradeLevel(UpgradeType.AttackDamage, 3);
                claims.PlayUntilReady(10);
                claims.ClaimThroughTheButton(expectedReward: 80f, next: "Arena Runner", claimedIds: [101, 102]);

                claims.PlayUntilReady(60 * 240);
                claims.ClaimThroughTheButton(expectedReward: 100f, next: "Big Spender", claimedIds: [101, 102, 103]);
            }

            // The first run is disposed before this one opens, so the claimed state can come from
            // nowhere but the shared folder.
            using (var again = new BootRun(dir))
            {
                again.Frames(300);
                var panel = Claims.PanelOf(again);
                Assert.Equal("Big Spender", panel._name.Text);
                Assert.False(panel._button.Interactable);
            }
            // The capture spans both runs, so an exception logged during either boot or its
            // shutdown fails the test.
            Assert.DoesNotContain(log.Entries, e => e.Level is LogLevel.Exception);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>The panel of a run, its quest service and the gold it pays into, watched frame by frame.</summary>
    private sealed class Claims
    {
        private readonly BootRun _run;
        private readonly IQuestsService _quests;
        private readonly ReadOnlyReactiveProperty<float> _gold;
        private readonly InterfaceDriver _driver;

        public Claims(BootRun run)
        {
            _run = run;
            var boot = run.ContextOf().Container;
            _quests = boot.Resolve<IQuestsService>();
            _gold = boot.Resolve<ICurrencyService>().GetProperty(CurrencyType.Gold);
            _driver = new InterfaceDriver(run.Game.Host);
            Panel = PanelOf(run);
        }

        public QuestView Panel { get; }

        public static QuestView PanelOf(BootRun run) =>
            run.Game.Host.Scenes.GetSceneByName(LoadingApplicationState.CoreSceneName)!.AllObjects()
                .Select(o => o.Get<QuestView>()).First(v => v is not null)!;

        /// <summary>
        /// Holds on to the quest that is current at the start, which must not be null, and steps
        /// one frame at a time so that it stops on the frame the quest becomes ready. The limit
        /// turns a goal that is not reached into a failure instead of an endless loop.
        /// </summary>
        public void PlayUntilReady(int maxFrames)
        {
            var quest = _quests.Quest.CurrentValue!;
            for (var i = 0; i < maxFrames && !quest.ReadyToComplete.CurrentValue; i++) _run.Frames(1);
            Assert.True(quest.ReadyToComplete.CurrentValue, $"'{quest.Name}' was not ready within {maxFrames} frames");
            // The panel lights its button on the quest's own notification, before any touch.
            Assert.True(Panel._button.Interactable);
        }

        /// <summary>
        /// Taps the button twice and records, by frame number, each click and quest change, plus
        /// every change of gold. Requires a ready quest whose successor is not ready yet.
        /// </summary>
        public void ClaimThroughTheButton(float expectedReward, string next, int[] claimedIds)
        {
            var clickFrames = new List<long>();
            var questFrames = new List<long>();
            var paid = new List<float>();
            var last = _gold.CurrentValue;
            using var clicks = Panel._button.Clicked.Subscribe(_ => clickFrames.Add(_run.Game.Host.Time.FrameCount));
            // A reactive property sends its current value on subscribing; Skip(1) drops it,
            // leaving real changes of quest.
            using var shown = _quests.Quest.Skip(1).Subscribe(_ => questFrames.Add(_run.Game.Host.Time.FrameCount));
            // Turns balances into differences. With 200 gold and a reward of 50 the list becomes
            // 0, from the value sent on subscribing, and then 50.
            using var gold = _gold.Subscribe(value =>
            {
                paid.Add(value - last);
                last = value;
            });

            Assert.Equal(InterfaceTouchResult.Pressed, _driver.Click(Panel._button.SceneObject).Result);
            _run.Frames(InterfaceDriver.ClickFrames());
            // The next quest is not ready, so a second tap finds the button off and pays nothing.
            Assert.Equal(InterfaceTouchResult.Pressed, _driver.Click(Panel._button.SceneObject).Result);
            _run.Frames(InterfaceDriver.ClickFrames());

            Assert.Single(clickFrames);
            // Equal lists mean that the next quest appeared in the very frame of the click.
            Assert.Equal(clickFrames, questFrames);
            // The fight may bring in other gold during these frames, so the check looks for
            // exactly one payment of the reward's size, not for a single change.
            Assert.Single(paid, amount => amount == expectedReward);
            Assert.Equal(next, Panel._name.Text);
            Assert.False(Panel._button.Interactable);
            Assert.Equal(claimedIds, StoredClaims());
        }

        /// <summary>
        /// Opens a new store on the data directory, so the ids come from what was written there and
        /// not from the running game's memory.
        /// </summary>
        private int[] StoredClaims()
        {
            var record = new KeyValueStore(_run.Game.DataDirectory).GetString(QuestService.ModelKey, null!);
            return [.. ((JArray)JObject.Parse(record)["CompletedQuests"]!).Select(id => (int)id)];
        }
    }
}
