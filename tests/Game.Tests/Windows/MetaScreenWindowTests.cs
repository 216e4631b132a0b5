/*
 * Opens the booted game in a real window and takes three pictures of the meta screen: the stats
 * list, the list scrolled, and the hero window. It sets up a chosen companion and some gold
 * through the boot container first, so that the rows have something to show.
 */
using Engine.Diagnostics;
using Engine.Ui;
using Game.App.States;
using Game.Tests.Support;
using MetaPart.Characters;
using MetaPart.Stats.Panel;
using MetaPart.Windows;
using Services.Currency;
using TestSupport;

namespace Game.Tests.Windows;

[Collection(SerialCollection.Name)]
public sealed class MetaScreenWindowTests
{
    [WindowFact]
    public void The_meta_screen_shows_the_stats_list_scrolled_and_not_and_the_hero_window_below_the_fight()
    {
        using var game = new BootedWindow.Session("meta screen");
        var (host, frames) = (game.Host, game.Frames);
        game.RunUntilLoaded();
        var boot = BootedWindow.ContextOf(host, "Boot");
        boot.Resolve<ISelectedSummonsServiceWritable>().Select("character_2");
        // Enough for the first two rows, not for the third.
        boot.Resolve<ICurrencyServiceWritable>().AddValue(CurrencyType.Gold, 18f);
        // Lets the selection and the gold reach the screen before the first picture.
        frames.Frames(120);
        var meta = host.Scenes.GetSceneByName(LoadingApplicationState.MetaSceneName)!;
        var view = meta.AllObjects().Select(o => o.Get<SimpleCurrentStatsView>()).Single(v => v is not null)!;
        var bar = meta.AllObjects().Select(o => o.Get<BottomBarController>()).Single(b => b is not null)!;

        frames.Shoot("meta-1-stats");
        view.SceneObject.Get<ScrollView>()!.VerticalNormalizedPosition = 0.35f;
        frames.Shoot("meta-2-stats-scrolled");
        Assert.Equal(InterfaceTouchResult.Pressed, new InterfaceDriver(host).Click(bar.buttons[1].button.SceneObject).Result);
        // Waits for the click to finish and a further 60 frames, so the picture shows the opened
        // window.
        frames.Frames(InterfaceDriver.ClickFrames() + 60);
        frames.Shoot("meta-3-hero");

        // Only the existence of the three files is checked, not what they show; the log check
        // below catches errors raised on the way.
        Assert.Equal(3, frames.Taken.Count(File.Exists));
        Assert.DoesNotContain(game.Log.Entries, e => e.Level is LogLevel.Exception or LogLevel.Error);
    }
}
