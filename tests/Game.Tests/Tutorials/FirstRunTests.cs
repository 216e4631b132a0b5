using Engine.Scenes;
using Engine.Storage;
using Game.App.FeatureGates;
using Game.App.Inventory;
using Game.Meta.Abilities;
using Game.Tutorials.Ability;
using Game.Tutorials.FirstFight;
using Game.Tutorials.Framework;
using Game.Tutorials.Helpers;
using Game.Tutorials.Hero;
using Game.Tutorials.Quest;
using Game.Ui.Popups;
using Game.Ui.Privacy;
using Korvane.Shared.ECS.Shared.FeatureAvailableServices;
using MetaPart.Characters.Selection;
using MetaPart.Quests;
using MetaPart.Windows;
using Newtonsoft.Json.Linq;
using Xunit.Abstractions;

namespace Game.Tests.Tutorials;

/// <summary>A player's whole first run from a fresh data folder, played through the interface: the four tutorials one after another.</summary>
[Collection(SerialCollection.Name)]
public sealed class FirstRunTests(ITestOutputHelper output)
{
    private const int HeroWave = 9;

    private static readonly FeatureType[] Gates =
        [FeatureType.Settings, FeatureType.AutoAbilities, FeatureType.Abilities, FeatureType.Quests, FeatureType.WaveIndicator, FeatureType.Summons];

    // The quest tutorial starts inside the ability tutorial's pass, so its start comes before the ability's end.
    private static readonly string[] ExpectedSteps =
    [
        "core:start", "core:attack_damage", "core:attack_speed", "core:health", "core:complete",
        "abilities:start", "abilities:ability", "quest:start", "abilities:complete",
        "quest:get_reward", "quest:get_reward", "quest:get_reward", "quest:complete",
        "heroes:start", "heroes:summon_popup", "heroes:select_hero", "heroes:equip", "heroes:close_the_popup", "heroes:complete",
    ];

    /// <summary>The tutorial steps in the data folder's analytics log, as "tutor:step" (one network's copy of each).</summary>
    private static List<string> Steps(FirstRunPlayer player) =>
        player.Run.Game.AnalyticsLines()
            .Where(l => (string?)l["name"] == "tutorial_step_complete" && (int)l["network"]! == 8)
            .Select(l => $"{l["parameters"]!["tutor"]}:{l["parameters"]!["step"]}")
            .ToList();

    [Fact]
    public void A_first_run_played_through_the_interface_passes_the_four_tutorials_in_order_and_a_second_start_meets_none()
    {
        var dir = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
        var itemsAtHeroWave = new JArray();
        try
        {
            using (var player = new FirstRunPlayer(dir))
            {
                AcceptPrivacy(player);
                PlayFirstFight(player);
                CastTheAbility(player);
                ClaimThreeQuests(player);
                PlayToTheHeroWave(player);
                // What the run's chests gave before the hero tutorial's own grant.
                itemsAtHeroWave = Items(player.Run.Game.Host.Store.GetString(InventoryInstaller.InventorySaveHandler.Key, ""));
                EquipTheNewHero(player);

                var gates = player.Boot.Resolve<IVisibleFeatureHandler>();
                Assert.All(TutorialConstants.All, id => Assert.True(player.Passed(id), id));
                Assert.All(Gates, gate => Assert.True(gates.Handler(gate).OnAllowed.CurrentValue, gate.ToString()));
                Assert.Equal(1f, player.TimeScale);
                Assert.Equal(0, player.Locks);
                Assert.Empty(player.Errors);
                Assert.Equal(ExpectedSteps, Steps(player));
            }
            var store = new KeyValueStore(dir);
            Assert.Equal("""["FirstInGameTutorial","AbilityTutorial","QuestTutorial","HeroApplyTutorial"]""", store.GetString(TutorialProgress.Key, ""));
            // A player who owned no companion at wave 9 gets "character_3" at level 1; one a chest gave a companion gets nothing.
            var items = Items(store.GetString(InventoryInstaller.InventorySaveHandler.Key, ""));
            if (itemsAtHeroWave.Any(i => (string?)i["Payload"]?["Type"] == "CharacterInventoryPayload"))
                Assert.True(JToken.DeepEquals(itemsAtHeroWave, items), items.ToString());
            else
            {
                Assert.True(JToken.DeepEquals(itemsAtHeroWave, new JArray(items.Take(items.Count - 1))), items.ToString());
                var item = items[^1]!;
                Assert.Equal(("character_character_3", 1, "character_3", 1), ((string)item["ID"]!, (int)item["Count"]!, (string)item["Payload"]!["CharacterID"]!, (int)item["Payload"]!["Level"]!));
            }

            StartAgain(dir);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>The items of a stored inventory record; none without a record.</summary>
    private static JArray Items(string record) => record.Length == 0 ? [] : (JArray)JObject.Parse(record)["Items"]!;

    /// <summary>A second start on the same folder: no popup, no tutorial, and every gated feature there from the first frame of the meta screen.</summary>
    private static void StartAgain(string dir)
    {
        using var again = new FirstRunPlayer(dir);
        again.RunUntil(() => again.Run.Game.Host.Scenes.GetSceneByName(Game.App.States.LoadingApplicationState.MetaSceneName) is not null, 600, "the meta screen");
        var gates = again.Boot.Resolve<IVisibleFeatureHandler>();
        Assert.All(Gates, gate => Assert.True(gates.Handler(gate).OnAllowed.CurrentValue, gate.ToString()));
        again.Frames(1);
        Assert.All(GatedObjects(again), shown => Assert.True(shown.Visible, shown.Name));
        again.Frames(600);
        Assert.Null(again.PrivacyPopup);
        Assert.Null(again.Find<ITutorialHandler>());
        Assert.All(GatedObjects(again), shown => Assert.True(shown.Visible, shown.Name));
        // The log goes on from the first run's lines; this start adds no step.
        Assert.Equal(ExpectedSteps, Steps(again));
        Assert.Empty(again.Errors);
    }

    /// <summary>Every interface object that follows a feature gate, and whether it is seen now.</summary>
    private static List<(string Name, bool Visible)> GatedObjects(FirstRunPlayer player)
    {
        var followers = player.Run.Game.Host.Scenes.LoadedScenes.SelectMany(s => s.AllObjects()).Select(o => o.Get<FeatureVisibilityHandler>()).Where(f => f is not null).ToList();
        Assert.Equal(Gates.Order(), followers.Select(f => f!.featureType).Distinct().Order());
        return followers.Select(f => (f!.featureType + " " + f.Name,
            f.customControl && f.handler is CanvasFeatureChangeVisibilityHandler look ? f.SceneObject.ActiveInHierarchy && look.canvasGroup.Alpha >= 1f : f.SceneObject.ActiveInHierarchy)).ToList();
    }

    private void AcceptPrivacy(FirstRunPlayer player)
    {
        PrivacyPopup? popup = null;
        player.RunUntil(() => (popup = player.PrivacyPopup) is not null, 600, "the privacy popup");
        // The popup hears its button once it has shown; a player taps again while it is still there.
        for (var tries = 0; tries < 20 && player.PrivacyPopup is { } shown; tries++)
        {
            player.Tap(shown.acceptButton.SceneObject);
            player.Frames(30);
        }
        player.RunUntil(() => player.Run.ContextOf().HasRun && player.Find<Level1TutorialHandler>() is not null, 3000, "the first fight tutorial's start");
    }

    private void PlayFirstFight(FirstRunPlayer player)
    {
        var handler = player.Find<Level1TutorialHandler>()!;
        for (var i = 0; i < 3; i++)
        {
            var row = player.Rows[i];
            player.RunUntil(() => FirstRunPlayer.IsLiftedInFight(row.SceneObject) && handler.UiHandler!.overlayVignetteView.visibleCanvas.Alpha >= 1f, 6000, $"row {i} lifted");
            // The next row costs less than the gold at hand; under the dark layer its button still takes nothing.
            if (i == 0) TapsReachNothing(player, player.Rows[1].upgradeButton.SceneObject, player.Rows[2].upgradeButton.SceneObject, BarButton(player, ContextWindowContext.Hero));
            player.Tap(row.upgradeButton.SceneObject);
        }
        player.RunUntil(() => player.Find<AbilityTutorialHandler>() is not null, 600, "the ability tutorial's start");
    }

    private void CastTheAbility(FirstRunPlayer player)
    {
        var handler = player.Find<AbilityTutorialHandler>()!;
        var bar = player.AbilityBar;
        player.RunUntil(() => bar.Transform.ChildCount > 0 && FirstRunPlayer.IsLiftedInFight(bar.Transform.GetChild(0).SceneObject)
            && handler.UiHandler!.overlayVignetteView.visibleCanvas.Alpha >= 1f, 6000, "the first ability lifted");
        player.Frames(2);
        TapsReachNothing(player, player.Rows[3].upgradeButton.SceneObject, KeyedObjectRegistry.Get(AbilityBarBuilder.AutoAbilitiesRegistryKey)!, BarButton(player, ContextWindowContext.Hero));
        player.Tap(bar.Transform.GetChild(0).SceneObject.GetInChildren<BaseAbilityButton>()!.SceneObject);
        player.RunUntil(() => player.Passed(TutorialConstants.AbilityTutorial), 600, "the ability tutorial's pass");
    }

    private void ClaimThreeQuests(FirstRunPlayer player)
    {
        var quests = player.Boot.Resolve<IQuestsService>();
        for (var claimed = 0; claimed < 3; claimed++)
        {
            var index = quests.questIndex;
            // The second quest asks for upgrades bought after the first claim, the third for arenas passed.
            PlayOn(player, () => player.Find<QuestUITutorial>() is { _questRoot.Alpha: >= 1f } && player.QuestPanel._button.Interactable, 12000, $"quest {index} ready to claim");
            player.Tap(player.QuestPanel._button.SceneObject);
            player.RunUntil(() => quests.questIndex != index, 60, $"quest {index} claimed");
        }
        player.RunUntil(() => player.Passed(TutorialConstants.QuestTutorial), 600, "the quest tutorial's pass");
    }

    private void PlayToTheHeroWave(FirstRunPlayer player) =>
        PlayOn(player, () => player.WaveIndex >= HeroWave, 30000, $"wave {HeroWave}");

    /// <summary>
    /// Plays as a player between the tutorials' steps until <paramref name="done"/>: dismisses a lost arena, buys the
    /// cheapest upgrade the gold pays for, and calls the boss back when nothing is left to buy.
    /// </summary>
    private void PlayOn(FirstRunPlayer player, Func<bool> done, int maxFrames, string what)
    {
        var wave = -1;
        var until = player.Frame + maxFrames;
        while (!done() && player.Frame < until)
        {
            if (player.WaveIndex != wave)
            {
                wave = player.WaveIndex;
                output.WriteLine($"frame {player.Frame}: wave {wave}, gold {player.Gold}, levels {string.Join(" ", player.Rows.Select(r => r.currentLevelNumberLabel.Text))}");
            }
            if (player.Locks > 0) player.Frames(10);
            else if (player.LosePopup is { } lose && player.Reachable(lose.nextButton.SceneObject))
            {
                // The popup hears its button once it has shown; a player taps again while it is still there.
                player.Tap(lose.nextButton.SceneObject);
                player.Frames(30);
            }
            else if (player.AffordableRows().FirstOrDefault() is { } row) player.Tap(row.upgradeButton.SceneObject);
            else if (player.Reachable(player.ProgressBar._callTheBossButton.SceneObject))
            {
                output.WriteLine($"frame {player.Frame}: the boss called back");
                player.Tap(player.ProgressBar._callTheBossButton.SceneObject);
            }
            else player.Frames(10);
        }
        Assert.True(done(), $"{what} was not reached within {maxFrames} frames. {player.Describe()}");
    }

    private void EquipTheNewHero(FirstRunPlayer player)
    {
        HeroTutorialHandler? handler = null;
        player.RunUntil(() => (handler = player.Find<HeroTutorialHandler>()) is { UiHandler: not null }, 600, "the hero tutorial's overlay");
        var bar = KeyedObjectRegistry.Get(HeroTutorialHandler.SummonBarKey)!;
        player.RunUntil(() => FirstRunPlayer.IsRaisedOverPopups(bar) && handler!.UiHandler!.overlayVignetteView.visibleCanvas.Alpha >= 1f, 600, "the summons button raised");
        TapsReachNothing(player, BarButton(player, ContextWindowContext.Hero), KeyedObjectRegistry.Get(AbilityBarBuilder.AutoAbilitiesRegistryKey)!);
        TapRaised(player, handler!, bar);
        var window = KeyedObjectRegistry.Get(HeroTutorialHandler.SummonContextKey)!;
        TapRaised(player, handler!, window.Get<SimpleSelectedCharactersView>()!.SpawnedElements.First(e => !e.Locked.Value).SceneObject);
        SummonPopupController? popup = null;
        player.RunUntil(() => (popup = player.Find<SummonPopupController>()) is not null, 600, "the summon popup");
        TapRaised(player, handler!, popup!.equipButtonsRoot.SceneObject, 1200, popup.equipButton.SceneObject);
        TapRaised(player, handler!, window.Get<SummonsWindowController>()!.ExitRoot.SceneObject);
        player.RunUntil(() => player.Passed(TutorialConstants.HeroApplyTutorial) && player.TimeScale == 1f, 600, "the hero tutorial's end");
    }

    /// <summary>Taps each target where it is on screen while a step's dark layer covers it, and checks nothing heard the taps.</summary>
    private static void TapsReachNothing(FirstRunPlayer player, params SceneObject[] targets)
    {
        var before = Snapshot(player);
        foreach (var target in targets)
        {
            Assert.Equal(Engine.Ui.InterfaceTouchResult.Covered, player.Driver.Check(target).Result);
            player.TapBlindly(target);
        }
        player.Frames(30);
        Assert.Equal(before, Snapshot(player));
    }

    /// <summary>What those taps would have changed: the upgrade levels, the meta screen's window and the automatic casting.</summary>
    private static string Snapshot(FirstRunPlayer player) =>
        string.Join(",", player.Rows.Select(r => r.currentLevelNumberLabel.Text))
        + $"|{player.Meta.Resolve<IContextWindowsController>().ActualContext.CurrentValue?.Type}|{player.Find<AutoSkillingAbilityButton>()!.IsOn.CurrentValue}";

    private static SceneObject BarButton(FirstRunPlayer player, ContextWindowContext context) =>
        player.Find<BottomBarController>()!.buttons.Single(b => b.Context == context).button.SceneObject;

    /// <summary>Taps what a hero step raises over the popups, once its dark layer is in (a tap during its fade-in is not yet heard).</summary>
    private static void TapRaised(FirstRunPlayer player, HeroTutorialHandler handler, SceneObject raised, int maxFrames = 600, SceneObject? target = null)
    {
        player.RunUntil(() => FirstRunPlayer.IsRaisedOverPopups(raised) && handler.UiHandler!.overlayVignetteView.visibleCanvas.Alpha >= 1f, maxFrames, $"'{raised.Name}' raised");
        player.Frames(1);
        player.Tap(target ?? raised);
    }
}
