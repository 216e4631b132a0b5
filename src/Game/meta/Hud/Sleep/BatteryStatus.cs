/*
 * Shows the battery's charge on a slider and a label. Awake takes the first reading, or hides the
 * object when the level is negative, and Start then repeats the reading on unscaled time, so a
 * paused game still updates it.
 */
using System.Globalization;
using Engine.Scenes;
using Engine.Ui;
using R3;
using Component = Engine.Scenes.Component;

namespace MetaPart.Hud.Sleep;

/// <summary>The battery's charge as a bar and a percentage, read every 30 real seconds; hidden where the machine reports none.</summary>
public sealed class BatteryStatus : Component
{
    public const float UpdateSeconds = 30f;

    public Slider _slider = null!;
    public Label _text = null!;

    protected override void Awake()
    {
        if (SceneObject.Host.Device.BatteryLevel < 0f)
        {
            SceneObject.SetActive(false);
            return;
        }
        UpdateLevel();
    }

    protected override void Start() =>
        Observable.Interval(TimeSpan.FromSeconds(UpdateSeconds), SceneObject.Host.Reactive.UnscaledTime)
            .Subscribe(_ => UpdateLevel())
            .AddTo(this);

    private void UpdateLevel()
    {
        var level = SceneObject.Host.Device.BatteryLevel;
        _slider.Value = level;
        // The level runs from 0 to 1 and halves round to the even number: 0.125 gives 12.5 and
        // shows "12%".
        _text.Text = ((short)Math.Round(level * 100f, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture) + "%";
    }
}
