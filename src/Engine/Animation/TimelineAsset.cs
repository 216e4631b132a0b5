namespace Engine.Animation;

/// <summary>A keyed animation of child placements, as data (a JSON data file or built in code).</summary>
public sealed class TimelineAsset
{
    public string Name { get; set; } = "Timeline";

    /// <summary>Seconds.</summary>
    public float Duration { get; set; } = 1f;

    public List<TimelineTrack> Tracks { get; set; } = [];
}
