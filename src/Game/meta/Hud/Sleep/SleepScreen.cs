using Engine.Scenes;
using Engine.Ui;
using R3;
using Component = Engine.Scenes.Component;

namespace MetaPart.Hud.Sleep;

/// <summary>The dim screen of a sleeping game; sliding its slider to the end runs <see cref="Destroyed"/>.</summary>
public sealed class SleepScreen : Component
{
    public Slider _slider = null!;

    /// <summary>Run each time the slider reaches its end.</summary>
    public event Action? Destroyed;

    protected override void Start()
    {
        if (_slider.Value >= 1f) Destroyed?.Invoke();
        _slider.ValueChanged.Subscribe(value =>
        {
            if (value >= 1f) Destroyed?.Invoke();
        }).AddTo(this);
    }

    protected override void OnDisable() => _slider.Value = 0f;
}
