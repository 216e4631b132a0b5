/*
 * Checks in the fully booted game that the fight scene and the meta scene share one portrait
 * screen without covering each other. Find turns a named object's rect into Bounds in reference
 * units measured from the bottom edge, so items from both scenes compare directly with the
 * PortraitLayout constants. The main hero is projected through the main camera to test its height
 * against the same layout. A second case checks which window and bar button the game starts with.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Game.App.Cameras;
using Game.App.States;
using Game.Ecs.Model;
using Game.Tests.Boot;
using Game.Ui.Layout;
using GameParts.Core.HeroesSpawner;
using Korvane.ECS.FeatureInstaller;
using MetaPart.Windows;

namespace Game.Tests.Windows;

[Collection(SerialCollection.Name)]
public sealed class PortraitLayoutTests
{
    /// <summary>A rect's bounds on screen in reference units, measured from the screen's bottom edge.</summary>
    private readonly record struct Bounds(float Left, float Bottom, float Right, float Top)
    {
        /// <summary>
        /// The comparisons are strict, so rects that merely share an edge do not overlap.
        /// </summary>
        public bool Overlaps(Bounds other) => Left < other.Right && other.Left < Right && Bottom < other.Top && other.Bottom < Top;
    }

    [Fact]
    public void In_the_booted_game_the_squad_and_the_fights_bottom_items_sit_above_the_meta_screen_without_overlapping()
    {
        using var run = new BootRun();
        run.Frames(300);
        var scenes = run.Game.Host.Scenes;
        var core = run.ContextOf(LoadingApplicationState.CoreSceneName).Container;
        var screen = (Width: (float)run.Game.Backend.Width, Height: (float)run.Game.Backend.Height);

        var bar = Find(scenes, LoadingApplicationState.CoreSceneName, "AbilitiesBar", screen);
        var toggle = Find(scenes, LoadingApplicationState.CoreSceneName, "AutoAbilities", screen);
        var health = Find(scenes, LoadingApplicationState.CoreSceneName, "HeroHealth", screen);
        var windows = Find(scenes, LoadingApplicationState.MetaSceneName, "Windows", screen);
        var bottomBar = Find(scenes, LoadingApplicationState.MetaSceneName, "BottomBar", screen);

        // The last argument is a tolerance of half a reference unit, which absorbs rounding from
        // the scaling.
        Assert.Equal(PortraitLayout.MetaScreenTop, windows.Top, 0.5f);
        Assert.Equal(PortraitLayout.BottomBarHeight, bottomBar.Top, 0.5f);
        // The windows area must rest directly on the bottom bar, with neither a gap nor an
        // overlap.
        Assert.Equal(windows.Bottom, bottomBar.Top, 0.5f);
        Bounds[] fightItems = [health, bar, toggle];
        Assert.All(fightItems, item => Assert.True(item.Bottom > windows.Top, $"{item} reaches into the meta screen"));
        Assert.All(fightItems, item => Assert.True(item.Left >= 0f && item.Right <= PortraitLayout.Reference.X, $"{item} leaves the screen"));
        // Starting j at i + 1 compares each pair once and never an item with itself.
        for (var i = 0; i < fightItems.Length; i++)
        {
            for (var j = i + 1; j < fightItems.Length; j++)
                Assert.False(fightItems[i].Overlaps(fightItems[j]), $"{fightItems[i]} overlaps {fightItems[j]}");
        }

        var heroes = core.Resolve<IHeroSpawnHandler>();
        var mainHero = core.Resolve<IECSContext>().Context.battler.GetEntityWithId(heroes.MainHeroId)!;
        var camera = scenes.FindWithTag(MainCameras.HolderTag)!.Get<MainCameras>()!.mainCamera;
        // A viewport point is a share of the screen, with Y counted from 0 at the bottom to 1 at
        // the top.
        var feet = camera.WorldToViewportPoint(mainHero.position.Value);
        Assert.Equal(PortraitLayout.SquadHeight, feet.Y, 0.02f);
        // Multiplying the share by the reference height gives reference units, the measure bar.Top
        // uses.
        Assert.True(feet.Y * PortraitLayout.Reference.Y > bar.Top, "the main hero stands behind the ability bar");
    }

    [Fact]
    public void In_the_booted_game_the_meta_screen_starts_on_the_stats_window_with_its_bar_button_marked()
    {
        using var run = new BootRun();
        run.Frames(300);
        var meta = run.Game.Host.Scenes.GetSceneByName(LoadingApplicationState.MetaSceneName)!;
        var windows = (ContextWindowsController)run.ContextOf(LoadingApplicationState.MetaSceneName).Container.Resolve<IContextWindowsController>();
        var bar = meta.AllObjects().Select(o => o.Get<BottomBarController>()).Single(b => b is not null)!;

        Assert.Equal([ContextWindowContext.Stats], windows.History);
        Assert.IsType<MainWindowController>(windows.ActualContext.CurrentValue);
        Assert.True(windows.ActualContext.CurrentValue!.SceneObject.ActiveSelf);
        // The hero window is found although it is inactive, so the search has to cover hidden
        // objects as well.
        Assert.False(meta.AllObjects().Select(o => o.Get<HeroWindowController>()).Single(w => w is not null)!.SceneObject.ActiveSelf);
        Assert.Equal([true, false, false], bar.buttons.Select(b => b.IsActive.CurrentValue));
        // Pins the bar order that other tests rely on when they click buttons[1] to open the hero
        // window.
        Assert.Equal([ContextWindowContext.Stats, ContextWindowContext.Hero, ContextWindowContext.Summons], bar.buttons.Select(b => b.Context));
    }

    private static Bounds Find(SceneManager scenes, string sceneName, string objectName, (float Width, float Height) screen)
    {
        // Single throws when the name is missing or used twice in the scene, so a renamed object
        // fails here.
        var rect = (RectTransform)scenes.GetSceneByName(sceneName)!.AllObjects().Single(o => o.Name == objectName).Transform;
        var r = rect.Rect;
        var a = rect.LocalPointToScreenPoint(new Vector2(r.XMin, r.YMin));
        var b = rect.LocalPointToScreenPoint(new Vector2(r.XMax, r.YMax));
        // One factor, taken from the width, serves both axes.
        var scale = PortraitLayout.Reference.X / screen.Width;
        // Screen Y grows downwards, so the larger Y is the bottom edge and is subtracted from the
        // height. With a screen of 540 by 960 and a reference width of 1080 the factor is 2, and
        // corners at Y 900 and 960 give a Bottom of 0 and a Top of 120.
        return new Bounds(MathF.Min(a.X, b.X) * scale, (screen.Height - MathF.Max(a.Y, b.Y)) * scale, MathF.Max(a.X, b.X) * scale, (screen.Height - MathF.Min(a.Y, b.Y)) * scale);
    }
}
