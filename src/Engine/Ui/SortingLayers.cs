namespace Engine.Ui;

/// <summary>
/// The canvases' sorting layers, drawn in this order: a later layer is on top of an earlier one. The first is
/// always <see cref="Default"/>, the layer every canvas starts on.
/// </summary>
public sealed class SortingLayers
{
    public const string Default = "Default";

    private readonly string[] _names;

    public SortingLayers(params IReadOnlyList<string> names)
    {
        if (names.Count == 0 || !string.Equals(names[0], Default, StringComparison.Ordinal))
            throw new ArgumentException($"The sorting layers must begin with '{Default}', where every canvas starts; given: {string.Join(", ", names)}.", nameof(names));
        for (var i = 1; i < names.Count; i++)
        {
            if (string.IsNullOrEmpty(names[i]))
                throw new ArgumentException($"Sorting layer {i} has no name.", nameof(names));
            if (IndexIn(names, names[i]) != i)
                throw new ArgumentException($"The sorting layer '{names[i]}' is listed twice.", nameof(names));
        }
        _names = [.. names];
    }

    public IReadOnlyList<string> Names => _names;

    /// <summary>The layer's place in the drawing order, or -1 for a name that is not a layer.</summary>
    public int IndexOf(string name) => IndexIn(_names, name);

    private static int IndexIn(IReadOnlyList<string> names, string name)
    {
        for (var i = 0; i < names.Count; i++)
        {
            if (string.Equals(names[i], name, StringComparison.Ordinal)) return i;
        }
        return -1;
    }
}
