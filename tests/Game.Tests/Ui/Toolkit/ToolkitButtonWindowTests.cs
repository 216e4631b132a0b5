/*
 * Shows two toolkit buttons in a real window and measures the press squeeze in pixels as well as
 * in the scale. Build lays out the scene, the driver presses the play button and later clicks the
 * locked one, and Frames advances the host by hand. A callback in the draw phase saves a
 * screenshot whenever a path has been set, so each shot needs one more frame before it can be
 * loaded. FaceWidth then compares the button's width in the two shots.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.App.Project;
using Game.Tests.Support;
using Korvane.ThirdParty.VexaExtensions.VisibilityHandlers;
using R3;
using Vexa.Runtime.UI.Buttons;
using Button = Vexa.Runtime.UI.Buttons.Button;

namespace Game.Tests.Ui.Toolkit;

/// <summary>
/// Toolkit buttons in a real window, pressed through the interface driver: at rest, held down (squeezed by the
/// shipped press look) and released. The shots are kept in the temp folder's "shots".
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class ToolkitButtonWindowTests
{
    private static readonly string ShotFolder = Path.Combine(Path.GetTempPath(), "shots");
    private static readonly Color Background = new(28, 34, 56);
    private static readonly Color Face = new(64, 186, 110);
    private static readonly Color Edge = new(34, 112, 64);

    [WindowFact]
    public void A_toolkit_button_pressed_through_the_driver_squeezes_while_held_and_clicks_on_release()
    {
        // The time of the last click is static and may remain from an earlier test; it is cleared
        // again at the end for the next one.
        Button.ResetForTests();
        Directory.CreateDirectory(ShotFolder);
        var rest = Path.Combine(ShotFolder, "toolkit-button-rest.png");
        var pressed = Path.Combine(ShotFolder, "toolkit-button-pressed.png");
        // A new folder for each run, so no stored data carries over from one run to another.
        var dir = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
        // Starts before the host is created, so errors logged during start-up count in the check
        // at the end.
        using var log = Log.Capture();
        var host = new GameHost(new HostOptions { DataDirectory = dir, LogToConsole = false }, new RaylibBackend(), GameProject.Settings);
        try
        {
            host.OpenWindow("toolkit buttons");
            string? shotPath = null;
            host.Loop.Add(FramePhase.Draw, () =>
            {
                // Saves once and clears the path, so frames without a request write nothing. The
                // saving is done in the draw phase, while the frame's picture is being made.
                if (shotPath is null) return;
                host.Window.SaveScreenshot(shotPath);
                shotPath = null;
            });
            // Loads the settings the game itself uses, so the squeeze measured here is the one
            // players see and not the bench's test values.
            var settings = host.Assets.LoadData<ButtonSettings>(ButtonSettings.DefaultKey);
            var (play, locked) = Build(settings);
            var clicks = 0;
            var refused = 0;
            // Declared inside the try, so both subscriptions end before the finally block disposes
            // the host.
            using var clickSubscription = play.OnClick.Subscribe(_ => clicks++);
            using var refusedSubscription = locked.OnClickAny.Subscribe(_ => refused++);
            var driver = new InterfaceDriver(host);
            Frames(host, 3);
            shotPath = rest;
            Frames(host, 1);
            // The play button sits at the canvas centre, so the middle row of the window crosses
            // its face and misses the locked button below.
            var restWidth = FaceWidth(Screenshot.Load(rest), host.Window.Height / 2);

            Assert.Equal(InterfaceTouchResult.Pressed, driver.Press(play.SceneObject).Result);
            // Keeps the finger down long enough for the squeeze to finish; the scale is then
            // checked against the full multiplier.
            driver.Hold(20);
            Frames(host, 20);
            shotPath = pressed;
            Frames(host, 1);
            Assert.Equal(settings.scaleMultiplier, play.scaleTransform!.LocalScale.X, 1e-3f);
            var pressedWidth = FaceWidth(Screenshot.Load(pressed), host.Window.Height / 2);
            driver.Release();
            // Gives the button time to spring back to full size, which is checked below, before
            // the finger moves to the locked button.
            Frames(host, 20);
            driver.Click(locked.SceneObject);
            Frames(host, InterfaceDriver.ClickFrames());

            Assert.Equal(1, clicks);
            Assert.Equal(1, refused);
            Assert.Equal(Vector3.One, play.scaleTransform.LocalScale);
            // A range instead of an exact ratio, as edges fall on whole pixels. A rest width of
            // 400 would allow 360 to 388.
            Assert.InRange(pressedWidth, restWidth * 0.9f, restWidth * 0.97f);
            Assert.Empty(log.Messages(LogLevel.Error));
        }
        finally
        {
            // Runs even when an assertion fails, so the window closes and the next test finds
            // clean button state.
            host.Dispose();
            Button.ResetForTests();
        }
    }

    private static void Frames(GameHost host, int count)
    {
        for (var i = 0; i < count; i++)
            host.RunFrame();
    }

    /// <summary>The run of face-coloured pixels across the row through the play button's face.</summary>
    private static int FaceWidth(Screenshot shot, int y)
    {
        var width = 0;
        for (var x = 0; x < shot.Width; x++)
        {
            var c = shot.Pixel(x, y);
            // Adds up the differences of the three channels and counts every match in the row,
            // joined or not. The edge colour differs by 30 + 74 + 46 = 150 and the background by
            // more, so neither is counted, and the white label drops out in both shots.
            if (Math.Abs(c.R - Face.R) + Math.Abs(c.G - Face.G) + Math.Abs(c.B - Face.B) < 24) width++;
        }
        return width;
    }

    private static (Button Play, Button Locked) Build(ButtonSettings settings)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        // A mask of 0 selects no layer, so the camera contributes its background colour and the
        // buttons come from the canvas.
        camera.CullingMask = 0;
        camera.BackgroundColor = Background;
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var canvasObject = new SceneObject("Canvas", new RectTransform());
        canvasObject.AddComponent<CanvasScaler>();
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<GraphicRaycaster>();
        var root = (RectTransform)canvasObject.Transform;

        var title = Rect("Title", root, new Vector2(0f, 420f), new Vector2(640f, 80f)).SceneObject.AddComponent<Label>();
        title.Text = "Toolkit buttons";
        title.FontSize = 52f;
        title.Color = Color.White;
        title.HorizontalAlignment = HorizontalAlignment.Center;
        // The title is there to be seen; this keeps it from taking touches.
        title.RaycastTarget = false;

        var play = NewButton(root, "Play", "PLAY", new Vector2(0f, 0f), settings);
        var locked = NewButton(root, "Locked", "LOCKED", new Vector2(0f, -200f), settings);
        var group = locked.SceneObject.AddComponent<CanvasGroup>();
        var dim = locked.SceneObject.AddComponent<AlphaInteractivityVisibilityHandler>();
        dim.canvasGroup = group;
        dim.inactiveCanvasAlpha = 0.5f;
        // The handler has its group and alpha, and is attached, before the button is made
        // unusable, so it is in place when the state changes.
        locked.handler = dim;
        locked.Interactable = false;
        return (play, locked);
    }

    /// <summary>A rounded panel with a darker bottom edge and its label, squeezed as a whole when pressed.</summary>
    private static Button NewButton(RectTransform root, string name, string text, Vector2 at, ButtonSettings settings)
    {
        var rect = Rect(name, root, at, new Vector2(420f, 130f));
        var edge = rect.SceneObject.AddComponent<Image>();
        edge.Color = Edge;
        edge.CornerRadius = 28f;
        // The face is 10 units shorter than the panel and raised by 5, so their tops meet at 65
        // while the face ends at -55 and the panel at -65. The 10 units between are the visible
        // dark edge.
        var faceRect = Rect("Face", rect, new Vector2(0f, 5f), new Vector2(420f, 120f));
        var face = faceRect.SceneObject.AddComponent<Image>();
        face.Color = Face;
        face.CornerRadius = 28f;
        var label = Rect("Label", faceRect, Vector2.Zero, new Vector2(400f, 110f)).SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = 48f;
        label.Color = Color.White;
        label.HorizontalAlignment = HorizontalAlignment.Center;
        label.VerticalAlignment = VerticalAlignment.Middle;
        var button = rect.SceneObject.AddComponent<Button>();
        button.settings = settings;
        button.scaleOnClick = true;
        // Scales the outer rectangle, so the face and label inside it shrink along with it.
        button.scaleTransform = rect;
        return button;
    }

    private static RectTransform Rect(string name, RectTransform parent, Vector2 at, Vector2 size)
    {
        var rect = new RectTransform();
        // The new object takes the rectangle as its transform, so callers reach it through the
        // rectangle's SceneObject and no other reference is kept.
        _ = new SceneObject(name, rect);
        rect.SetParent(parent, false);
        // Anchored at the parent's centre, so positions are offsets from it and the size is taken
        // as given.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = at;
        return rect;
    }
}
