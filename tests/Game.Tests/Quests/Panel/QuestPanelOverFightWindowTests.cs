/*
 * Plays a returning player's fight in a window and takes a screenshot of the quest panel at three
 * moments: counting, ready and claimed. RunUntil advances the game until the quest reaches each
 * state, and the asserts check the button, the badge and the name beside each picture. The steps
 * build on one another, because the claim needs the quest that the second wait made ready.
 */
using Engine.Diagnostics;
using Engine.Ui;
using Game.App.States;
using Game.Meta.Abilities;
using Game.Tests.Support;
using MetaPart.Quests;
using MetaPart.Quests.Panel;

namespace Game.Tests.Quests.Panel;

/// <summary>The quest panel over a live fight in a real window: counting, ready with its badge, claimed. Kept as screenshots in the temp folder's "shots".</summary>
[Collection(SerialCollection.Name)]
public sealed class QuestPanelOverFightWindowTests
{
    [WindowFact]
    public void The_panel_reads_over_a_live_fight_while_counting_when_ready_and_after_the_claim()
    {
        using var window = new ReturningPlayerWindow("quest panel over the fight");
        var allow = window.Boot.Resolve<IAbilityAllowToUseService>().IsAllowedToUseAbilities;
        var quest = window.Boot.Resolve<IQuestsService>().Quest;
        var panel = window.Host.Scenes.GetSceneByName(LoadingApplicationState.CoreSceneName)!.AllObjects()
            .Select(o => o.Get<QuestView>()).First(v => v is not null)!;
        // Waits for abilities to be allowed and for a first counted step, so the picture shows a
        // fight under way and progress above zero.
        window.RunUntil(() => allow.Value && quest.CurrentValue!.CurrentValue.CurrentValue >= 1f, 60 * 60);
        window.Shoot("quest-panel-over-fight-1-counting");
        Assert.True(panel.SceneObject.ActiveInHierarchy);
        Assert.False(panel._button.Interactable);

        window.RunUntil(() => quest.CurrentValue!.ReadyToComplete.CurrentValue, 60 * 180);
        // Gives the panel two frames to draw its ready look before the shot.
        window.Frames(2);
        window.Shoot("quest-panel-over-fight-2-ready");
        Assert.True(panel._button.Interactable);
        Assert.True(panel.Transform.Find("ClaimButton/QuestBadge")!.SceneObject.ActiveInHierarchy);

        var driver = new InterfaceDriver(window.Host);
        Assert.Equal(InterfaceTouchResult.Pressed, driver.Click(panel._button.SceneObject).Result);
        window.Frames(InterfaceDriver.ClickFrames() + 2);
        window.Shoot("quest-panel-over-fight-3-claimed");
        Assert.Equal("Stronger Squad", panel._name.Text);
        // The badge goes out with the claim because the next quest is not ready yet.
        Assert.False(panel.Transform.Find("ClaimButton/QuestBadge")!.SceneObject.ActiveInHierarchy);
        Assert.Empty(window.Log.Messages(LogLevel.Exception));
    }
}
