using Vexa.Runtime.UI.Buttons;

namespace Game.App.Content;

/// <summary>The buttons' press look: both curves end at 1, so a press settles at its squeeze and a release at rest.</summary>
internal static class ButtonContentCheck
{
    public static void Run(string contentRoot)
    {
        var file = ContentFile.Read(ContentCheck.PathOf(contentRoot, ButtonSettings.DefaultKey));
        var settings = file.Load<ButtonSettings>();
        foreach (var (field, curve) in new[] { ("pushDownCurve", settings.pushDownCurve), ("pushUpCurve", settings.pushUpCurve) })
        {
            if (curve.Keys[^1].Value != 1f) throw file.Broken("", field, $"it ends at {curve.Keys[^1].Value}, and a press curve must end at 1.");
        }
        if (settings.scaleMultiplier <= 0f) throw file.Broken("", "scaleMultiplier", $"{settings.scaleMultiplier} would turn the button inside out; it must be above 0.");
    }
}
