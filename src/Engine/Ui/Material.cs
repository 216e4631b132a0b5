namespace Engine.Ui;

/// <summary>
/// Named float settings of an image's drawing. Images may share one; give an image its own with
/// <see cref="Copy"/> to change it alone.
/// </summary>
public sealed class Material
{
    /// <summary>How much of the image shows, 0 to 1: its alpha is scaled by it (1 when unset).</summary>
    public const string DarkFactor = "_DarkFactor";

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    public float GetFloat(string name, float fallback = 0f) => _floats.TryGetValue(name, out var value) ? value : fallback;

    public void SetFloat(string name, float value) => _floats[name] = value;

    public Material Copy()
    {
        var copy = new Material();
        foreach (var (name, value) in _floats)
            copy._floats[name] = value;
        return copy;
    }
}
