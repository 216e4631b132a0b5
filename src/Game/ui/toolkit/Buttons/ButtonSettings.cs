using Engine.Tweens;

namespace Vexa.Runtime.UI.Buttons;

/// <summary>How a button's press looks: the squeeze curve down, the way back up, and how far it squeezes.</summary>
public sealed class ButtonSettings
{
    /// <summary>The content file of the buttons' shared press look.</summary>
    public const string DefaultKey = "ui/button_settings";

    public AnimationCurve pushDownCurve = null!;
    public float pushDownDuration;
    public AnimationCurve pushUpCurve = null!;
    public float pushUpDuration;

    /// <summary>The scale the press reaches where its curve is 1.</summary>
    public float scaleMultiplier = 1f;
}
