using Engine.Diagnostics;
using Engine.Ui;
using EventBus.Constants;
using Game.App.Buses;
using Game.App.Scenes;
using Game.App.States;
using Game.Tests.Support;
using Game.Ui.Gui;
using Game.Ui.Popups;
using R3;
using TestSupport;
using Color = Engine.Rendering.Color;

namespace Game.Tests.Ui.Popups;

/// <summary>
/// The game in a real window, its lose popup over the arena as the run shows it after a lost arena, pressed and closed
/// by its next button through the interface driver. Kept as screenshots in the temp folder's "shots".
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class LosePopupWindowTests
{
    [WindowFact]
    public void The_lose_popup_shows_over_the_arena_squeezes_its_button_under_the_finger_and_closes_on_release()
    {
        using var game = new BootedWindow.Session("lose popup");
        var (host, frames) = (game.Host, game.Frames);
        game.RunUntilLoaded();
        var fight = BootedWindow.ContextOf(host, LoadingApplicationState.CoreSceneName);
        var hidden = false;
        using var subscription = fight.Resolve<IEventBusesProvider>().Get(GuiEventBusConstants.Popups.Key)
            .OnTriggeredKey(GuiEventBusConstants.Popups.Hidden).Subscribe(_ => hidden = true);
        var request = fight.Resolve<IPopupsController>().Get<LosePopupController>(PopupType.Result, fight, ignoreQueue: false);
        frames.RunUntil(() => request.IsCompleted, 10);
        var popup = request.Result!;
        var show = popup.Show(false);
        frames.RunUntil(() => show.IsCompleted, 60);
        frames.Frames(2);
        var shown = frames.Shoot("lose-popup-1-shown");

        var driver = new InterfaceDriver(host);
        Assert.Equal(InterfaceTouchResult.Pressed, driver.Press(popup.nextButton.SceneObject).Result);
        driver.Hold(12);
        frames.Frames(10);
        var pressed = frames.Shoot("lose-popup-2-pressed");
        Assert.InRange(popup.nextButton.scaleTransform!.LocalScale.X, 0.94f, 0.96f);
        driver.Release();
        frames.RunUntil(() => hidden, 60);
        frames.Frames(2);
        var closed = frames.Shoot("lose-popup-3-closed");

        AssertShots(Screenshot.Load(shown), Screenshot.Load(pressed), Screenshot.Load(closed));
        Assert.Empty(game.Log.Messages(LogLevel.Error));
        Assert.Empty(game.Log.Messages(LogLevel.Exception));
    }

    /// <summary>The arena's floor darkened above and below the panel, the gold button face in the lower part of the panel, and the clear arena after.</summary>
    private static void AssertShots(Screenshot shown, Screenshot pressed, Screenshot closed)
    {
        var (w, h) = (shown.Width, shown.Height);
        // The brightest point of the fight outside the panel, wherever the camera has followed the squad to.
        var y = Enumerable.Range(1, 29).Select(i => h * i / 100).Concat(Enumerable.Range(75, 24).Select(i => h * i / 100))
            .MaxBy(y => Brightness(closed.Pixel(w / 2, y)));
        var shaded = shown.Pixel(w / 2, y);
        var clear = closed.Pixel(w / 2, y);
        Assert.True(Brightness(clear) > Brightness(Color.FromHex("#1B2432")) + 40f, $"expected the arena's floor after closing, got {clear}");
        Assert.True(Brightness(shaded) < 0.7f * Brightness(clear), $"the fight behind is not darkened: {shaded} against {clear}");
        var gold = FindButtonFace(shown);
        Assert.True(gold.HasValue, "no gold button face in the panel");
        Assert.Equal(w, pressed.Width);
    }

    private static (int X, int Y)? FindButtonFace(Screenshot shot)
    {
        for (var y = shot.Height / 2; y < shot.Height; y += 4)
        {
            var c = shot.Pixel(shot.Width / 2, y);
            if (c.R > 200 && c.G > 150 && c.B < 100) return (shot.Width / 2, y);
        }
        return null;
    }

    private static float Brightness(Color c) => (c.R + c.G + c.B) / 3f;
}
