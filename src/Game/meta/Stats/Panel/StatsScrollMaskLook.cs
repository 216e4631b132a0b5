namespace MetaPart.Stats.Panel;

/// <summary>Where the fading mask over the stats list's top edge starts to show and where it is opaque (normalised, 1 at the top).</summary>
public sealed class StatsScrollMaskLook
{
    public const string AssetKey = "ui/stats_scroll_mask";

    public float minValue;
    public float maxValue;
}
