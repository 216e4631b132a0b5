/*
 * Refuses popup animation settings that would leave a panel in the wrong state. Run reads two
 * opacity files and then two scale files, because the pairs load into different settings types,
 * and sends both through the same curve and duration checks. The first bad field throws, and a
 * normal return means all four files passed.
 */
using Common.UI.UI;
using Engine.Tweens;
using Game.Ui.Popups;

namespace Game.App.Content;

/// <summary>The popups' comings and goings: each curve ends at 1, so every show and hide settles at its end value.</summary>
internal static class PopupContentCheck
{
    public static void Run(string contentRoot)
    {
        foreach (var key in new[] { PopupLook.ShowFadeKey, PopupLook.HideFadeKey })
        {
            var file = ContentFile.Read(ContentCheck.PathOf(contentRoot, key));
            var settings = file.Load<OpacityUiTweenSettings>();
            CheckEnd(file, "curve", settings.curve);
            CheckDuration(file, settings.duration);
            if (settings.value is < 0f or > 1f) throw file.Broken("", "value", $"{settings.value} is no opacity; it must lie from 0 to 1.");
        }
        // The scale has no upper limit, so a panel may start or end larger than its normal size; 0
        // itself is refused along with negative values.
        foreach (var key in new[] { PopupLook.ShowScaleKey, PopupLook.HideScaleKey })
        {
            var file = ContentFile.Read(ContentCheck.PathOf(contentRoot, key));
            var settings = file.Load<ScaleUITweenSettings>();
            CheckEnd(file, "curve", settings.curve);
            // The second curve is checked only when customYCurve is on; otherwise it may be
            // absent.
            if (settings.customYCurve) CheckEnd(file, "yCurve", settings.yCurve);
            CheckDuration(file, settings.duration);
            if (settings.scale <= 0f) throw file.Broken("", "scale", $"{settings.scale} would turn the panel inside out; it must be above 0.");
        }
    }

    /// <summary>
    /// Only the last key is compared, and exactly: a curve ending at 0.999 is refused, while the
    /// keys before it may go above 1 or below 0.
    /// </summary>
    private static void CheckEnd(ContentFile file, string field, AnimationCurve? curve)
    {
        if (curve is null || curve.Keys.Count == 0) throw file.Broken("", field, "it has no keys, and a popup's curve must end at 1.");
        if (curve.Keys[^1].Value != 1f) throw file.Broken("", field, $"it ends at {curve.Keys[^1].Value}, and a popup's curve must end at 1.");
    }

    private static void CheckDuration(ContentFile file, float duration)
    {
        if (duration <= 0f) throw file.Broken("", "duration", $"{duration} s; a popup comes and goes over a time above 0.");
    }
}
