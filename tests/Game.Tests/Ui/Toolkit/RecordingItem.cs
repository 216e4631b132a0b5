using Common.UI.UI;

namespace Game.Tests.Ui.Toolkit;

/// <summary>A visual item that writes down every step it is given and finishes once it has had <see cref="Length"/> seconds.</summary>
internal sealed class RecordingItem : TweenUIComponent
{
    public float Length { get; set; } = 1f;

    public List<float> Steps { get; } = [];

    public List<string> Applied { get; } = [];

    public float Total => Steps.Sum();

    public override void ApplyState(string state)
    {
        Applied.Add(state);
        Steps.Clear();
    }

    public override void PrepareEmulate(float fromTime)
    {
    }

    public override bool Emulate(float deltaTime)
    {
        Steps.Add(deltaTime);
        return Total >= Length - 1e-5f;
    }
}
