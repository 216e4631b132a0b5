/*
 * Builds a one-button scene for trying out sound playback. Build loads the sound data, hands its
 * container to the audio manager, then makes the camera, the event system and a canvas with the
 * button, whose clicks ask the manager for the sound.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.App.Scenes;
using R3;

namespace Game.App.Audio;

/// <summary>A button that plays the click sound through the audio manager; silent on a machine without sound.</summary>
public sealed class SoundTestScene : SceneDefinition
{
    public const string SceneName = "SoundTest";
    public const string ClickSound = "ButtonClick";
    public const string UiCategory = "ui";
    public const string PlayButtonName = "PlayButton";

    private static readonly Color Backdrop = Color.FromHex("#1B2432");
    private static readonly Color Accent = Color.FromHex("#F2B33D");

    public override string Name => SceneName;

    public override void Build(Scene scene)
    {
        // Comes before the button is wired, so no click can reach Play until the manager has its
        // sounds.
        AudioManager.Create(SoundAssets.Load(scene.Host.Assets).Sounds, preInitCount: 2);

        new SceneObject("Camera").AddComponent<Camera>().BackgroundColor = Backdrop;
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var canvas = SceneKit.RootCanvas("Canvas", SortingLayers.Default, 0, receivesTouches: true);
        var rect = SceneKit.Place(PlayButtonName, canvas.Transform, new Vector2(0.5f, 0.5f), new Vector2(420, 140));
        SceneKit.Image(rect, Accent, cornerRadius: 24);
        var caption = SceneKit.Place("Caption", rect, new Vector2(0.5f, 0.5f), new Vector2(420, 140));
        SceneKit.Label(caption, "Play a sound", 44, Backdrop);
        var button = rect.SceneObject.AddComponent<Button>();
        // AddTo ties the subscription to the button, so the handler does not outlive it.
        button.Clicked.Subscribe(_ => AudioManager.Play(ClickSound, UiCategory)).AddTo(button);
    }
}
