using Button = Vexa.Runtime.UI.Buttons.Button;

namespace Game.Tests.Ui.Toolkit;

/// <summary>A button whose own gap is 0, as a hold button's is.</summary>
internal sealed class NoGapButton : Button
{
    public override float TimeBetweenClicks => 0f;
}
