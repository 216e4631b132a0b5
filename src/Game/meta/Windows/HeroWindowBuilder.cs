/*
 * Lays out the hero window in code under the controller's own RectTransform and connects the parts
 * that act later. Build gives the particle system to the controller, whose space key replays it,
 * and leaves a HeroWindowView on the same object holding the picture and the name label. That view
 * writes the hero's sprite and name when it is injected, so until then the label is empty and the
 * picture has no sprite. CloseControl and Motes only create objects; the click is wired in Build.
 */
using System.Numerics;
using Engine.Particles;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.App.Scenes;
using Korvane.CoreGame.UI.ButtonHandlers;
using R3;
using Vexa.Runtime.UI.Buttons;
using Button = Vexa.Runtime.UI.Buttons.Button;

namespace MetaPart.Windows;

/// <summary>
/// The hero window's content: the main hero's framed picture with motes of light rising around it, its name beside
/// it, and a close control that returns to the stats window.
/// </summary>
public static class HeroWindowBuilder
{
    public const string Subtitle = "Main hero";
    public const string CloseMark = "X";
    public static readonly Vector2 PictureSize = new(250f, 250f);
    public static readonly Vector2 CloseSize = new(96f, 96f);

    private static readonly Color Frame = Color.FromHex("#2F8FD8");
    private static readonly Color PictureBack = Color.FromHex("#1F2A3A");
    private static readonly Color NameText = Color.FromHex("#F4F7FB");
    private static readonly Color SubtitleText = Color.FromHex("#A9BCD3");
    private static readonly Color CloseFace = Color.FromHex("#2E3B50");
    private static readonly Color CloseEdge = Color.FromHex("#151C28");
    private static readonly Color MoteBright = Color.FromHex("#FFE9A8");
    private static readonly Color MoteFade = new(120, 220, 255, 0);

    public static HeroWindowView Build(HeroWindowController window, ButtonSettings buttonSettings)
    {
        var rect = (RectTransform)window.Transform;
        // Anchored to the window's left middle. The frame is 266 square, the 250 picture plus 8 of
        // rim on each side, and its centre sits at 48 + 125 = 173, so the picture spans 48 to 298
        // and clears the texts, which start at 370.
        var frame = SceneKit.Place("PictureFrame", rect, new Vector2(0f, 0.5f), PictureSize + new Vector2(16f, 16f), new Vector2(48f + PictureSize.X / 2f, 0f));
        SceneKit.Image(frame, Frame, 28f);
        SceneKit.Image(SceneKit.Stretch("PictureBack", frame, 8f), PictureBack, 22f);
        var picture = SceneKit.Image(SceneKit.Stretch("Picture", frame, 8f), Color.White, 22f);
        window.particleSystem = Motes(frame);

        // The centre is written as left edge plus half the width: 370 + 165 puts a 330 wide label
        // at 370 to 700. Change the width and the 165 together, or the left edge moves away from
        // the subtitle's.
        var name = SceneKit.Label(SceneKit.Place("Name", rect, new Vector2(0f, 0.5f), new Vector2(330f, 64f), new Vector2(370f + 165f, 24f)), "", 52f, NameText);
        name.HorizontalAlignment = HorizontalAlignment.Left;
        var subtitle = SceneKit.Label(SceneKit.Place("Subtitle", rect, new Vector2(0f, 0.5f), new Vector2(330f, 40f), new Vector2(370f + 165f, -30f)), Subtitle, 30f, SubtitleText);
        subtitle.HorizontalAlignment = HorizontalAlignment.Left;

        // Closing selects the hero window again, which the controller turns into a return to the
        // stats window. The subscription is tied to the window's object and ends with it.
        CloseControl(rect, buttonSettings).OnClick.Subscribe(_ => window.Close()).AddTo(window.SceneObject);

        var view = rect.SceneObject.AddComponent<HeroWindowView>();
        // HeroWindowView.Construct writes through both fields, so injection has to come after
        // these assignments.
        view.picture = picture;
        view.nameLabel = name;
        return view;
    }

    private static Button CloseControl(RectTransform window, ButtonSettings settings)
    {
        // Hangs from the top right corner: half of 96 plus 16 gives a centre 64 in from both
        // edges, leaving a gap of 16.
        var rect = SceneKit.Place("Close", window, new Vector2(1f, 1f), CloseSize, new Vector2(-CloseSize.X / 2f - 16f, -CloseSize.Y / 2f - 16f));
        var body = SceneKit.Stretch("Body", rect);
        var edge = SceneKit.Stretch("Edge", body);
        edge.AnchoredPosition = new Vector2(0f, -6f);
        SceneKit.Image(edge, CloseEdge, 24f);
        SceneKit.Image(SceneKit.Stretch("Face", body), CloseFace, 24f);
        SceneKit.Label(SceneKit.Stretch("Mark", body), CloseMark, 40f, NameText);
        var button = rect.SceneObject.AddComponent<Button>();
        button.settings = settings;
        button.scaleOnClick = true;
        // Only the body scales on a click; the outer rect keeps its size and place.
        button.scaleTransform = body;
        rect.SceneObject.AddComponent<ButtonAudioPlayer>();
        return button;
    }

    /// <summary>Small lights drifting up and fading around the picture, on real time so they move at any game speed.</summary>
    private static ParticleSystem Motes(RectTransform frame)
    {
        var holder = SceneKit.Stretch("Motes", frame);
        var motes = holder.SceneObject.AddComponent<ParticleSystem>();
        motes.Shape = ParticleShape.Sphere;
        // 250 * 0.55 = 137.5, a little more than the frame's half width of 133, so the motes reach
        // past the rim.
        motes.ShapeRadius = PictureSize.X * 0.55f;
        motes.StartSpeed = 30f;
        motes.StartSize = 14f;
        motes.StartLifetime = 1.6f;
        motes.StartColor = MoteBright;
        motes.RateOverTime = 18f;
        // Negative gravity pulls the motes upwards.
        motes.GravityModifier = -4f;
        motes.UseUnscaledTime = true;
        motes.ColorOverLifetime = new ColorGradient(new GradientKey(0f, MoteBright), new GradientKey(1f, MoteFade));
        return motes;
    }
}
