using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A shader with property values of its own, set and read by property id. A property the material never set
/// reads as the shader's default, or zero when the shader does not declare it.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<int, Vector4> _values;

    public Material(Shader shader)
    {
        ArgumentNullException.ThrowIfNull(shader);
        Shader = shader;
        _values = [];
    }

    /// <summary>A copy of <paramref name="source"/> with the same shader and values, changed apart from it.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Shader = source.Shader;
        _values = new Dictionary<int, Vector4>(source._values);
    }

    public static readonly int ColorId = Shader.PropertyToId("_Color");

    public Shader Shader { get; }

    public bool HasProperty(int id) => Shader.HasProperty(id);

    public void SetFloat(int id, float value) => _values[id] = new Vector4(value, 0f, 0f, 0f);

    public void SetVector(int id, Vector4 value) => _values[id] = value;

    public void SetColor(int id, Color value) => _values[id] = new Vector4(value.R, value.G, value.B, value.A) / 255f;

    public float GetFloat(int id) => Get(id).X;

    public Vector4 GetVector(int id) => Get(id);

    public Color GetColor(int id)
    {
        var v = Get(id);
        return Color.FromFloats(v.X, v.Y, v.Z, v.W);
    }

    /// <summary>Whether the material carries a value for <paramref name="id"/>, its own or its shader's default.</summary>
    internal bool HasValue(int id) => _values.ContainsKey(id) || Shader.HasProperty(id);

    private Vector4 Get(int id)
    {
        if (_values.TryGetValue(id, out var value)) return value;
        return Shader.TryGetProperty(id, out var property) ? property.DefaultValue : Vector4.Zero;
    }

    public override string ToString() => Shader.Name;
}
