/*
 * Boots the game with and without a simulated notch and home bar and compares where parts of the
 * interface land on the screen. GiveNotch overrides the backend's safe area before the test steps
 * any frames, Loaded steps frames until the application reports itself loaded, and the measuring
 * helpers turn local rects into window pixels, with y growing downwards from the top-left corner.
 * The content test compares two separate boots, while the popup tests open one popup and measure
 * its shade and panel.
 */
using Common.UI;
using Engine.Devices;
using Engine.Scenes;
using Engine.Ui;
using Game.App.States;
using Game.Tests.Boot;
using Game.Ui.Gui;
using Game.Ui.Privacy;
using Game.Ui.Settings;

namespace Game.Tests.Ui.Layout;

/// <summary>
/// The interfaces' root canvases on a screen with a notch at the top and a home bar at the foot: their content keeps
/// inside the safe area, their shades cover the whole screen. On a desktop the safe area is the window and nothing moves.
/// </summary>
public sealed class SafeAreaRootsTests
{
    /// <summary>
    /// The two insets take 100 px off the height: a window of height h has a safe area from y = 64
    /// to y = h - 36.
    /// </summary>
    private const int Notch = 64;
    private const int HomeBar = 36;

    // Items of the fight's interface, its heads-up parts and the meta screen, each with the edge it keeps to.
    private static readonly (string Name, bool KeepsToTop)[] Content =
    [
        ("GoldCounter", true),
        ("Hud", true),
        ("QuestPanel", true),
        ("HeroHealth", false),
        ("AbilitiesBar", false),
        ("AutoAbilities", false),
        ("SettingsGear", false),
        ("BottomBar", false),
    ];

    [Fact]
    public void With_a_notch_content_moves_off_its_edge_by_the_inset_and_keeps_inside_the_safe_area()
    {
        // Each call boots and disposes a game of its own, so the two layouts cannot influence each
        // other.
        var desktop = ScreenRects(notch: false, out _);
        var phone = ScreenRects(notch: true, out var safe);

        foreach (var (name, keepsToTop) in Content)
        {
            var (was, now) = (desktop[name], phone[name]);
            // Since y grows downwards, an item kept to the top moves by +64 and one kept to the
            // foot by -36. A top edge at 10 would end at 74.
            var shift = keepsToTop ? Notch : -HomeBar;
            // Top and bottom must shift by the same amount, so a stretched item fails as well as a
            // misplaced one. Half a pixel is allowed for rounding.
            Assert.True(MathF.Abs(was.Top + shift - now.Top) < 0.5f && MathF.Abs(was.Bottom + shift - now.Bottom) < 0.5f && MathF.Abs(was.Left - now.Left) < 0.5f,
                $"{name} moved from {was} to {now}, not by {shift}");
            Assert.True(now.Top >= safe.Y - 0.5f && now.Bottom <= safe.Y + safe.Height + 0.5f, $"{name} at {now} outside {safe}");
        }
    }

    [Fact]
    public void On_a_desktop_every_safe_area_is_its_whole_canvas()
    {
        using var run = new BootRun();
        Loaded(run);

        var helpers = Helpers(run);
        // Assert.All passes on an empty list, so this count keeps the next check from succeeding
        // with nothing to look at.
        Assert.True(helpers.Count >= 6, $"only {helpers.Count} canvases keep to the safe area");
        Assert.All(helpers, h => Assert.Equal(OnScreen((RectTransform)h.Transform), OnScreen(SafeAreaOf(h))));
    }

    [Fact]
    public void With_a_notch_the_settings_popup_shade_covers_the_screen_and_its_panel_the_safe_area_only()
    {
        using var run = new BootRun();
        // Set before loading, so the interfaces are laid out with the notch already in place.
        var safe = GiveNotch(run);
        Loaded(run);
        var driver = new InterfaceDriver(run.Game.Host);
        Assert.True(driver.Click(Meta(run).Select(o => o.Get<SettingsOpenHandler>()).First(h => h is not null)!.SceneObject).Landed);
        // Gives the popup time to be fetched and shown; the lookup below finds only a shown popup.
        run.Frames(60);
        var popup = (SettingsPopupController)run.Game.Host.Scenes.FindWithTag(GuiManager.ManagerTag)!.Get<GuiManager>()!.popupsController.GetShowedPopupByType(PopupType.Settings)!;

        AssertShadeAndPanel(run, popup.Transform, safe);
        // The safe-area child must match the safe rectangle exactly, whereas the panel only has to
        // lie within it.
        Assert.Equal(OnScreen(SafeAreaOf(popup.Get<CanvasHelper>()!)), safe);
    }

    [Fact]
    public void With_a_notch_the_privacy_popup_shade_covers_the_screen_and_its_panel_the_safe_area_only()
    {
        using var run = new BootRun(acceptPrivacy: false);
        var safe = GiveNotch(run);
        // Loaded is not used here: with privacy not accepted, the popup is looked up in the boot
        // scene after a fixed wait.
        run.Frames(60);
        var popup = run.BootScene.AllObjects().Select(o => o.Get<PrivacyPopup>()).First(p => p is not null)!;

        AssertShadeAndPanel(run, popup.Transform, safe);
    }

    private static void AssertShadeAndPanel(BootRun run, Transform popup, ScreenRect safe)
    {
        var window = new ScreenRect(0, 0, run.Game.Backend.Width, run.Game.Backend.Height);
        Assert.Equal(window, OnScreen((RectTransform)popup.Find("Shade")!));
        var panel = OnScreen((RectTransform)popup.Find(CanvasHelper.SafeAreaName + "/Panel")!);
        // Only the vertical edges are checked, because the simulated insets leave the full width
        // safe.
        Assert.True(panel.Y >= safe.Y && panel.Y + panel.Height <= safe.Y + safe.Height, $"panel {panel} outside {safe}");
    }

    private static Dictionary<string, (float Left, float Top, float Bottom)> ScreenRects(bool notch, out ScreenRect safe)
    {
        using var run = new BootRun();
        safe = notch ? GiveNotch(run) : new ScreenRect(0, 0, run.Game.Backend.Width, run.Game.Backend.Height);
        Loaded(run);
        var objects = run.Game.Host.Scenes.LoadedScenes.SelectMany(s => s.AllObjects()).ToList();
        var rects = new Dictionary<string, (float, float, float)>();
        foreach (var (name, _) in Content)
        {
            // Takes the first object of that name across all loaded scenes; First throws when
            // there is none.
            var rect = (RectTransform)objects.First(o => o.Name == name).Transform;
            var r = rect.Rect;
            // Local y grows upwards, so YMax is the top edge. Plain numbers are stored because the
            // run is disposed on return.
            var topLeft = rect.LocalPointToScreenPoint(new(r.XMin, r.YMax));
            var bottomRight = rect.LocalPointToScreenPoint(new(r.XMax, r.YMin));
            rects[name] = (topLeft.X, topLeft.Y, bottomRight.Y);
        }
        return rects;
    }

    private static ScreenRect GiveNotch(BootRun run)
    {
        var (w, h) = (run.Game.Backend.Width, run.Game.Backend.Height);
        var safe = new ScreenRect(0, Notch, w, h - Notch - HomeBar);
        run.Game.Backend.SafeAreaOverride = safe;
        return safe;
    }

    /// <summary>
    /// Objects without a helper give null, which OfType drops.
    /// </summary>
    private static List<CanvasHelper> Helpers(BootRun run) =>
        run.Game.Host.Scenes.LoadedScenes.SelectMany(s => s.AllObjects()).Select(o => o.Get<CanvasHelper>()).OfType<CanvasHelper>().ToList();

    private static RectTransform SafeAreaOf(CanvasHelper helper) => (RectTransform)helper.Transform.Find(CanvasHelper.SafeAreaName)!;

    /// <summary>A rect's window pixels, rounded: left and top from the top-left corner.</summary>
    private static ScreenRect OnScreen(RectTransform rect)
    {
        var r = rect.Rect;
        var topLeft = rect.LocalPointToScreenPoint(new(r.XMin, r.YMax));
        var bottomRight = rect.LocalPointToScreenPoint(new(r.XMax, r.YMin));
        var (x, y) = ((int)MathF.Round(topLeft.X), (int)MathF.Round(topLeft.Y));
        // The size is the difference of the rounded corners, not a rounded size. Edges at 0.4 and
        // 10.6 give 0 and 11, so a width of 11, where rounding 10.2 would give 10.
        return new ScreenRect(x, y, (int)MathF.Round(bottomRight.X) - x, (int)MathF.Round(bottomRight.Y) - y);
    }

    private static IEnumerable<SceneObject> Meta(BootRun run) => run.Game.Host.Scenes.GetSceneByName(LoadingApplicationState.MetaSceneName)!.AllObjects();

    private static void Loaded(BootRun run)
    {
        // Stops at the first load report and gives up after 300 frames, where the assertion fails.
        // Two more frames then let the layout settle.
        for (var i = 0; i < 300 && run.ApplicationLoaded.Count == 0; i++) run.Frames(1);
        Assert.NotEmpty(run.ApplicationLoaded);
        run.Frames(2);
    }
}
