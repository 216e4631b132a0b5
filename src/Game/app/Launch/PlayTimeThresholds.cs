/*
 * One table serves both lookups from seconds to label: ForSession takes every row, ForTotalPlay
 * only the rows flagged true. So 120 seconds has the label "2m" in a session and none in total
 * play.
 */
namespace Game.App.Launch;

/// <summary>The play-time thresholds in seconds with their labels, which go out as the events' "time".</summary>
internal static class PlayTimeThresholds
{
    /// <summary>
    /// Seconds must stay unique, because ToDictionary throws on a repeated key.
    /// </summary>
    private static readonly (int Seconds, string Label, bool TotalPlay)[] All =
    [
        (60, "1m", true), (120, "2m", false), (180, "3m", false), (240, "4m", false),
        (300, "5m", true), (360, "6m", false), (420, "7m", false), (480, "8m", false), (540, "9m", false),
        (600, "10m", true), (900, "15m", true), (1200, "20m", true), (1800, "30m", true), (2700, "45m", true),
        (3600, "1h", true), (5400, "1.5h", true), (7200, "2h", true), (10800, "3h", true), (14400, "4h", true),
        (21600, "6h", true), (28800, "8h", true), (36000, "10h", true), (43200, "12h", true),
    ];

    public static Dictionary<int, string> ForTotalPlay() => All.Where(t => t.TotalPlay).ToDictionary(t => t.Seconds, t => t.Label);

    public static Dictionary<int, string> ForSession() => All.ToDictionary(t => t.Seconds, t => t.Label);
}
