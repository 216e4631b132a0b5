/*
 * Boots the whole game, opens the hero window from the bottom bar and follows it until it closes.
 * The expected picture comes from the main character's config in the boot container, while the
 * window, its view and the bar are looked up in the meta scene. The steps build on each other: the
 * motes need time to gather before the replay can be seen to clear them.
 */
using Engine.Input;
using Engine.Ui;
using Game.App.States;
using Game.Tests.Boot;
using MetaPart.Characters;
using MetaPart.Windows;

namespace Game.Tests.Windows;

[Collection(SerialCollection.Name)]
public sealed class HeroWindowTests
{
    [Fact]
    public void The_hero_window_shows_the_main_heros_picture_and_name_replays_its_motes_on_space_and_closes_back_to_the_stats()
    {
        using var run = new BootRun();
        run.Frames(120);
        var host = run.Game.Host;
        var meta = host.Scenes.GetSceneByName(LoadingApplicationState.MetaSceneName)!;
        // Cast to the concrete controller to reach History.
        var windows = (ContextWindowsController)run.ContextOf(LoadingApplicationState.MetaSceneName).Container.Resolve<IContextWindowsController>();
        var bar = meta.AllObjects().Select(o => o.Get<BottomBarController>()).Single(b => b is not null)!;
        var hero = meta.AllObjects().Select(o => o.Get<HeroWindowController>()).Single(w => w is not null)!;
        var view = hero.SceneObject.Get<HeroWindowView>()!;
        var knight = run.ContextOf().Container.Resolve<ICharacterConfigProviders>().GetConfig(SelectedSummonsService.MainCharacterKey)!.mobConfig;
        var driver = new InterfaceDriver(host);

        // Button 1 is the hero button; the bar runs stats, hero, summons.
        Assert.Equal(InterfaceTouchResult.Pressed, driver.Click(bar.buttons[1].button.SceneObject).Result);
        // The 60 frames past the click give the motes about a second to build up.
        run.Frames(InterfaceDriver.ClickFrames() + 60);

        Assert.Same(hero, windows.ActualContext.CurrentValue);
        // Checked first, because two missing pictures would also pass the comparison below.
        Assert.NotNull(knight.TEMP_Sprite);
        Assert.Same(knight.TEMP_Sprite, view.picture.Sprite);
        Assert.Equal("Knight", view.nameLabel.Text);
        var motes = hero.particleSystem!;
        Assert.True(motes.ParticleCount >= 10, $"{motes.ParticleCount} motes after a second");

        host.Window.QueueInput(input => input.SetKey(Key.Space, true));
        run.Frames(1);
        // Falling from at least 10 motes to at most 2 within one frame shows a restart from empty;
        // the playing check rules out a mere stop.
        Assert.True(motes.ParticleCount <= 2, $"{motes.ParticleCount} motes right after the replay");
        Assert.True(motes.IsPlaying);
        // Releases the key so that it is not still held during the closing click.
        host.Window.QueueInput(input => input.SetKey(Key.Space, false));
        run.Frames(1);

        var close = hero.Transform.Find("Close")!.SceneObject;
        Assert.Equal(InterfaceTouchResult.Pressed, driver.Click(close).Result);        run.Frames(InterfaceDriver.ClickFrames());
        // Closing swaps the Hero entry for Stats, so the history keeps two entries.
        Assert.Equal([ContextWindowContext.Stats, ContextWindowContext.Stats], windows.History);
        Assert.IsType<MainWindowController>(windows.ActualContext.CurrentValue);
        Assert.False(hero.SceneObject.ActiveSelf);
        Assert.Equal([true, false, false], bar.buttons.Select(b => b.IsActive.CurrentValue));
    }
}
