namespace Engine.Ui;

/// <summary>The canvases' sorting layers, drawn in this order: a later layer is on top of an earlier one.</summary>
public static class SortingLayers
{
    public const string Default = "Default";
    public const string Tutorial = "Tutorial";
    public const string Popup = "Popup";

    public static IReadOnlyList<string> Names { get; } = [Default, Tutorial, Popup];

    /// <summary>The layer's place in the drawing order, or -1 for a name that is not a layer.</summary>
    public static int IndexOf(string name)
    {
        for (var i = 0; i < Names.Count; i++)
        {
            if (string.Equals(Names[i], name, StringComparison.Ordinal)) return i;
        }
        return -1;
    }
}
