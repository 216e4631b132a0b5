/*
 * Builds the sleep screen's whole object tree in code and returns the controller that shows and
 * hides it. Build makes the camera first, then the canvas drawn through it, then the screen with
 * its clock, battery and unlock slider. The components are joined by assigning their public
 * fields, so each field must be set here before the component uses it. The slider from BuildSlider
 * is shared: the screen watches it for the end of the slide, and the handle glides it back.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.App.Project;
using Game.App.Scenes;

namespace MetaPart.Hud.Sleep;

/// <summary>
/// The sleep screen on its own camera: a dim backdrop, a large clock with the arenas passed under it, the battery
/// bar with its percentage at the top, and the unlock slider near the bottom.
/// </summary>
public static class SleepScreenBuilder
{
    public const string Hint = "Slide to wake";
    public const float HandleSize = 128f;
    public const float TrackWidth = 560f;

    public static readonly Color Backdrop = Color.FromHex("#070A12");
    private static readonly Color Dim = new(10, 14, 26, 235);
    private static readonly Color ClockColor = Color.FromHex("#E3E9F2");
    private static readonly Color SoftText = Color.FromHex("#8EA0BC");
    private static readonly Color ArenaColor = Color.FromHex("#FFD25E");
    private static readonly Color BatteryEdge = Color.FromHex("#56647C");
    private static readonly Color BatteryFill = Color.FromHex("#3FA34D");
    private static readonly Color TrackFace = Color.FromHex("#1A2336");
    private static readonly Color TrackFill = Color.FromHex("#24496B");
    private static readonly Color HandleFace = Color.FromHex("#9FD8FF");
    private static readonly Color HandleEdge = Color.FromHex("#3B6E96");
    private static readonly Color HandleMark = Color.FromHex("#12233A");

    public static SleepScreenContoller Build()
    {
        var camera = new SceneObject("SleepCamera").AddComponent<Camera>();
        // An empty culling mask keeps the scene's layers out of this camera, and the high depth
        // puts it after cameras of lower depth. It stays disabled until the controller shows the
        // screen.
        camera.CullingMask = 0;
        camera.BackgroundColor = Backdrop;
        camera.Depth = 100f;
        camera.Enabled = false;

        var canvas = SceneKit.RootCanvas("SleepCanvas", SortingLayerNames.Popup, 30000, receivesTouches: true);
        canvas.RenderMode = CanvasRenderMode.Camera;
        canvas.WorldCamera = camera;
        // The controller sits on the canvas and not on the screen object it switches off, so it
        // stays active to hear the next change of the sleep state.
        var controller = canvas.SceneObject.AddComponent<SleepScreenContoller>();
        controller._sleepCamera = camera;

        var screenRect = SceneKit.Stretch("SleepScreen", canvas.Transform);
        // The backdrop keeps its raycast target, unlike the labels and decorations, so touches
        // beside the slider land on it.
        SceneKit.Image(screenRect, Dim);
        var screen = screenRect.SceneObject.AddComponent<SleepScreen>();
        controller._sleepScreen = screen;

        // Placed on the same object as the screen, so the clock's update each frame stops while
        // the screen is inactive.
        var progress = screenRect.SceneObject.AddComponent<ProgressStatus>();
        progress._time = SceneKit.Label(SceneKit.Place("Clock", screenRect, new Vector2(0.5f, 0.68f), new Vector2(660f, 180f)), "", 150f, ClockColor);
        progress._arena = SceneKit.Label(SceneKit.Place("Arena", screenRect, new Vector2(0.5f, 0.58f), new Vector2(600f, 70f)), "", 48f, ArenaColor);
        foreach (var label in new[] { progress._time, progress._arena }) label.RaycastTarget = false;

        BuildBattery(screenRect);
        screen._slider = BuildSlider(screenRect);
        return controller;
    }

    private static void BuildBattery(RectTransform screen)
    {
        var root = SceneKit.Place("Battery", screen, new Vector2(0.5f, 1f), new Vector2(300f, 60f), new Vector2(0f, -90f));
        var battery = root.SceneObject.AddComponent<BatteryStatus>();
        // Offsets are to centres within the 300 wide root: the body covers 0 to 140, the tip 140
        // to 150, and the percentage, measured from the right edge, 160 to 300. Widening one part
        // means moving the others.
        var body = SceneKit.Place("Body", root, new Vector2(0f, 0.5f), new Vector2(140f, 56f), new Vector2(70f, 0f));
        SceneKit.Image(body, BatteryEdge, 10f).RaycastTarget = false;
        SceneKit.Image(SceneKit.Place("Tip", root, new Vector2(0f, 0.5f), new Vector2(10f, 24f), new Vector2(145f, 0f)), BatteryEdge, 3f).RaycastTarget = false;
        var track = SceneKit.Stretch("Level", body, 6f);
        var slider = track.SceneObject.AddComponent<Slider>();
        // The battery slider only displays a value; left interactable, a touch could drag the
        // charge.
        slider.Interactable = false;
        var fill = SceneKit.Stretch("Fill", track);
        // With both horizontal anchors at the left edge the fill starts without width, instead of
        // covering the track as Stretch leaves it.
        fill.AnchorMax = new Vector2(0f, 1f);
        SceneKit.Image(fill, BatteryFill, 5f).RaycastTarget = false;
        slider.FillRect = fill;
        battery._slider = slider;
        var text = SceneKit.Label(SceneKit.Place("Percent", root, new Vector2(1f, 0.5f), new Vector2(140f, 56f), new Vector2(-70f, 0f)), "", 36f, ClockColor);
        text.RaycastTarget = false;
        battery._text = text;
    }

    private static Slider BuildSlider(RectTransform screen)
    {
        var track = SceneKit.Place("UnlockSlider", screen, new Vector2(0.5f, 0f), new Vector2(TrackWidth, HandleSize), new Vector2(0f, 220f));
        // The track and the handle's edge keep their raycast targets because they take the
        // touches; the fill, hint, face and mark drawn over them give theirs up so as not to block
        // them.
        SceneKit.Image(track, TrackFace, HandleSize / 2f);
        var slider = track.SceneObject.AddComponent<Slider>();
        var fill = SceneKit.Stretch("Fill", track);
        fill.AnchorMax = new Vector2(0f, 1f);
        SceneKit.Image(fill, TrackFill, HandleSize / 2f).RaycastTarget = false;
        slider.FillRect = fill;
        SceneKit.Label(SceneKit.Stretch("Hint", track), Hint, 32f, SoftText).RaycastTarget = false;

        // The handle's centre runs along a strip inset by half the handle, so the handle stays inside the track at both ends.
        var handleArea = SceneKit.Stretch("HandleArea", track);
        // 560 - 128 leaves a strip 432 wide, from 64 to 496 on the track. With the handle's centre
        // at 64 its left edge is at 0, and at 496 its right edge is at 560.
        handleArea.SizeDelta = new Vector2(-HandleSize, 0f);
        var handle = SceneKit.Place("Handle", handleArea, new Vector2(0f, 0.5f), new Vector2(HandleSize, HandleSize));
        SceneKit.Image(handle, HandleEdge, HandleSize / 2f);
        // The radius shrinks by the same 6 as the inset, from 64 to 58, so the face stays a circle
        // inside an even rim.
        SceneKit.Image(SceneKit.Stretch("Face", handle, 6f), HandleFace, HandleSize / 2f - 6f).RaycastTarget = false;
        SceneKit.Label(SceneKit.Stretch("Mark", handle), ">", 56f, HandleMark).RaycastTarget = false;
        slider.HandleRect = handle;
        handle.SceneObject.AddComponent<UnlockHandle>()._slider = slider;
        return slider;
    }
}
