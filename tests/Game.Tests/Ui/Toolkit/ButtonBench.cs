/*
 * Sets up a headless game with a canvas and an event system, and gives tests buttons whose events
 * all land in one list of strings. Because the static press events, the static click stream and
 * each button's own streams write to the same list, a test can assert the order between them.
 * Touches are queued on the Driver and take effect as Frames runs. Part of the button state is
 * static and shared by every bench, so benches must not overlap and each must be disposed.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Scenes;
using Engine.Tweens;
using Engine.Ui;
using Game.App.Audio;
using Game.Tests.Support;
using R3;
using Vexa.Runtime.UI.Buttons;
using Button = Vexa.Runtime.UI.Buttons.Button;

namespace Game.Tests.Ui.Toolkit;

/// <summary>Toolkit buttons on a headless game's canvas, pressed through the interface driver, with every stream they raise written down.</summary>
internal sealed class ButtonBench : IDisposable
{
    /// <summary>
    /// Holds the stream subscriptions, from the constructor and from each Add, until Dispose ends
    /// them.
    /// </summary>
    private readonly List<IDisposable> _subscriptions = [];

    public ButtonBench()
    {
        Game = new HeadlessGame();
        (EventSystemObject, Root) = HeadlessCanvas.Build();
        Driver = new InterfaceDriver(Game.Host);
        Button.OnPressDown += RecordDown;
        Button.OnPressUp += RecordUp;
        _subscriptions.Add(Button.OnEveryClick.Subscribe(b => Events.Add($"every {b.Name}")));
    }

    /// <summary>A squeeze to 0.9 over 0.1 s down and back over 0.1 s, both linear.</summary>
    public static ButtonSettings Press => new()
    {
        pushDownCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f),
        pushDownDuration = 0.1f,
        pushUpCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f),
        pushUpDuration = 0.1f,
        scaleMultiplier = 0.9f,
    };

    public HeadlessGame Game { get; }

    public SceneObject EventSystemObject { get; }

    public RectTransform Root { get; }

    public InterfaceDriver Driver { get; }

    /// <summary>Everything the buttons raised, in order: "click A", "refused A False", "down A", "up A", "every A".</summary>
    public List<string> Events { get; } = [];

    public T Add<T>(string name, Vector2 at, Transform? parent = null, Action<T>? configure = null) where T : Button, new()
    {
        // Waking is held back until the block ends, so the button wakes with its settings, its
        // scale target and the caller's changes already in place.
        using (Game.Host.Scenes.SuspendWaking())
        {
            var rect = new RectTransform();
            var obj = new SceneObject(name, rect);
            rect.SetParent(parent ?? Root, false);
            // Both anchors sit at the parent's centre, so the given position is an offset from
            // there. At 120 units high, buttons at y 200 and -200 stay well apart.
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
            rect.SizeDelta = new Vector2(300f, 120f);
            rect.AnchoredPosition = at;
            obj.AddComponent<Image>();
            var button = obj.AddComponent<T>();
            button.settings = Press;
            button.scaleOnClick = true;
            button.scaleTransform = rect;
            // Runs after the defaults, so a caller can override any of them.
            configure?.Invoke(button);
            _subscriptions.Add(button.OnClick.Subscribe(b => Events.Add($"click {b.Name}")));
            // The value is the flag the button sends with a refusal, so a refused tap on a button
            // that is not interactable reads "refused A False".
            _subscriptions.Add(button.OnClickAny.Subscribe(v => Events.Add($"refused {name} {v}")));
            return button;
        }
    }

    public Button Add(string name, Vector2 at, Transform? parent = null, Action<Button>? configure = null) => Add<Button>(name, at, parent, configure);

    public void Frames(int count) => Game.Frames(count);

    /// <summary>A whole click through the driver, played out.</summary>
    public void Click(Button button, int holdFrames = 1)
    {
        // Checks that the touch reached the button, then runs exactly the frames the click takes.
        // On return the release has just been handled, so the clock still reads the time of the
        // click.
        Assert.Equal(InterfaceTouchResult.Pressed, Driver.Click(button.SceneObject, holdFrames).Result);
        Frames(InterfaceDriver.ClickFrames(holdFrames));
    }

    public const string ClickClip = "test/click";
    public const string RefusedClip = "test/refused";

    /// <summary>
    /// Null until WithSounds is called; Playing needs that call first and would throw without it.
    /// </summary>
    private AudioManager? _audio;

    /// <summary>An audio manager whose two click sounds are long clips, so every play stays countable for seconds.</summary>
    public void WithSounds()
    {
        var library = new AudioClipLibrary(Game.Host.Assets);
        // The guid here must match the reference in the sound config below, while the key is the
        // name Playing compares with.
        library.Add(new SynthClipDescription { Key = ClickClip, Guid = "click-guid", Duration = 5f });
        library.Add(new SynthClipDescription { Key = RefusedClip, Guid = "refused-guid", Duration = 5f, StartFrequency = 220f, EndFrequency = 220f });
        var sounds = new SoundsContainer
        {
            mixers = [new SoundsContainer.MixerData { category = "ui", maxInstances = 100, MixerGroup = new AudioMixer("Ui").Master }],
            soundConfigs =
            [
                new SoundConfig { name = "ButtonClick", reference = "click-guid", mixerKey = "ui", maxInstancesCount = 100 },
                new SoundConfig { name = "ButtonInactiveClick", reference = "refused-guid", mixerKey = "ui", maxInstancesCount = 100 },
            ],
        };
        _audio = AudioManager.Create(sounds, preInitCount: 2);
    }

    /// <summary>How many sounds of <paramref name="clip"/> are playing.</summary>
    public int Playing(string clip) =>
        _audio!.pool.Transform.Children.Select(c => c.SceneObject).Where(o => o.ActiveSelf)
            .Count(o => o.Get<AudioClipReference>()!.AudioSource.Clip?.Name == clip);

    public Vector2 CentreOf(Button button) => InterfaceDriver.ScreenCentre(button.SceneObject)!.Value;

    /// <summary>
    /// The same clock that Button.LastClickTime is taken from, so the two can be compared for
    /// equality.
    /// </summary>
    public float Now => Game.Host.Time.UnscaledTime;

    private void RecordDown(Button button, PointerEventData data) => Events.Add($"down {button.Name}");

    private void RecordUp(Button button, PointerEventData data) => Events.Add($"up {button.Name}");

    public void Dispose()
    {
        // These events are static: a handler left attached would keep this bench alive and go on
        // recording the presses of later ones.
        Button.OnPressDown -= RecordDown;
        Button.OnPressUp -= RecordUp;
        foreach (var subscription in _subscriptions)
            subscription.Dispose();
        Game.Dispose();
        Button.ResetForTests();
    }
}
