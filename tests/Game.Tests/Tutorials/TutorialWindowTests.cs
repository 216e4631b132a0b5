using Engine.Ui;
using Game.Tutorials.Ability;
using Game.Tutorials.FirstFight;
using Game.Tutorials.Framework;
using Game.Tutorials.Helpers;
using TestSupport;

namespace Game.Tests.Tutorials;

[Collection(SerialCollection.Name)]
public sealed class TutorialWindowTests
{
    [WindowFact]
    public void The_first_fight_darkens_the_screen_but_the_gold_counter_and_points_at_it_with_the_hand_and_its_caption()
    {
        using var window = new TutorialWindow("first fight", TutorialConstants.AbilityTutorial, TutorialConstants.QuestTutorial, TutorialConstants.HeroApplyTutorial);
        window.Frames(TutorialRun.LoadFrames);
        var handler = Level1TutorialTemplates.Handler(Level1TutorialTemplates.OverlayKey).Instantiate();
        window.ContextOf(Game.App.Scenes.BootScene.SceneName).InjectGameObject(handler);
        Level1UITutorial? overlay = null;
        window.RunUntil(() => (overlay = Find<Level1UITutorial>(window)) is { creditsLayout.Alpha: >= 1f } && overlay.overlayVignetteView.visibleCanvas.Alpha >= 1f, 2400, "the coins step");
        window.Shoot("tutorial-1-first-fight-coins");
    }

    [WindowFact]
    public void The_ability_tutorial_darkens_the_screen_but_the_first_ability_and_points_at_it_with_the_hand_and_its_caption()
    {
        using var window = new TutorialWindow("ability", TutorialConstants.FirstInGameTutorial);
        AbilityUITutorial? overlay = null;
        window.RunUntil(() => (overlay = Find<AbilityUITutorial>(window)) is { showUseLayout1.Alpha: >= 1f } && overlay.overlayVignetteView.visibleCanvas.Alpha >= 1f, 6000, "the ability highlight");
        window.Shoot("tutorial-2-ability");
    }

    private static T? Find<T>(TutorialWindow window) where T : class =>
        window.Host.Scenes.LoadedScenes.SelectMany(s => s.AllObjects()).Select(o => o.Get<T>()).FirstOrDefault(c => c is not null);
}
