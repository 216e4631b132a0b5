/*
 * Refuses reward flight settings that could not be played. Run reads the coin, gem and hero card
 * files in turn, loads each as the same config type and throws at the first bad field, so later
 * files are not looked at once one has failed. Nothing is returned: coming back at all means the
 * three files passed.
 */
using Engine.Tweens;
using Korvane;
using Korvane.TempBootstrap;

namespace Game.App.Content;

/// <summary>The flights of the dropped rewards: every curve they evaluate is there, and a coin or gem pays before it lands.</summary>
internal static class FlightContentCheck
{
    public static void Run(string contentRoot)
    {
        foreach (var key in new[] { DropTemplates.CoinFlightKey, DropTemplates.GemFlightKey, DropTemplates.HeroCardFlightKey })
        {
            var file = ContentFile.Read(ContentCheck.PathOf(contentRoot, key));
            var config = file.Load<DropFlyWorldConfig>();
            Require(file, "xOffset", config.xOffset);
            Require(file, "yOffset", config.yOffset);
            Require(file, "scale", config.scale);
            // Zero passes, so a flight may be instant; only a negative time is refused.
            if (config.flyDuration < 0f) throw file.Broken("", "flyDuration", $"{config.flyDuration} s; a flight cannot take less than no time.");
            if (config.factorToStart > 1f) throw file.Broken("", "factorToStart", $"{config.factorToStart} is never reached, so the reward would pay nothing; it must be at most 1.");
            // A target text is checked only while its flag is on, so an empty one is fine for a
            // flight without that target.
            if (config.hasWorldTarget && config.worldTarget.Length == 0) throw file.Broken("", "worldTarget", "it is empty, and hasWorldTarget asks for one.");
            if (config.hasUiTarget && config.uiTarget.Length == 0) throw file.Broken("", "uiTarget", "it is empty, and hasUiTarget asks for one.");
        }
    }

    /// <summary>
    /// A curve with no keys counts as missing, since there is nothing in it to evaluate.
    /// </summary>
    private static void Require(ContentFile file, string field, AnimationCurve? curve)
    {
        if (curve is null || curve.Keys.Count == 0) throw file.Broken("", field, "the flight needs this curve.");
    }
}
