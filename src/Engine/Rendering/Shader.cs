using System.Collections.Frozen;

namespace Engine.Rendering;

/// <summary>
/// What a material is drawn with: a name, its declared properties and the tags of its passes (render features
/// pick objects by pass tag). Every shape is drawn with the engine's lit program, coloured by "_Color".
/// </summary>
public sealed class Shader
{
    // Ids name properties for every host alike, as a shader program's uniform names do; the lock lets hosts share it.
    private static readonly Dictionary<string, int> Ids = new(StringComparer.Ordinal);
    private static readonly Lock IdLock = new();

    private readonly FrozenDictionary<int, ShaderProperty> _properties;
    private readonly FrozenSet<string> _passTags;

    public Shader(string name, IEnumerable<ShaderProperty> properties, IEnumerable<string> passTags)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        var declared = new Dictionary<int, ShaderProperty>();
        foreach (var property in properties)
        {
            if (!declared.TryAdd(PropertyToId(property.Name), property))
                throw new ArgumentException($"Shader '{name}' declares '{property.Name}' twice.", nameof(properties));
        }
        _properties = declared.ToFrozenDictionary();
        _passTags = passTags.ToFrozenSet(StringComparer.Ordinal);
    }

    public const string ForwardPassTag = "Forward";

    /// <summary>The plain lit shader: a white "_Color" and one forward pass.</summary>
    public static Shader Lit { get; } = new("Lit", [ShaderProperty.Color("_Color", Color.White)], [ForwardPassTag]);

    public string Name { get; }

    public IReadOnlyCollection<string> PassTags => _passTags;

    /// <summary>The process-wide id of a property name; the same name always gives the same id.</summary>
    public static int PropertyToId(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        lock (IdLock)
        {
            if (!Ids.TryGetValue(name, out var id))
            {
                id = Ids.Count + 1;
                Ids.Add(name, id);
            }
            return id;
        }
    }

    public bool HasPass(string tag) => _passTags.Contains(tag);

    public bool HasProperty(int id) => _properties.ContainsKey(id);

    internal bool TryGetProperty(int id, out ShaderProperty property) => _properties.TryGetValue(id, out property!);

    public override string ToString() => Name;
}
