namespace Engine.Generators;

/// <summary>One public instance field of a component: its data, in declaration order.</summary>
internal sealed class FieldModel
{
    public FieldModel(string name, string typeName, bool isReferenceKey)
    {
        Name = name;
        TypeName = typeName;
        IsReferenceKey = isReferenceKey;
    }

    public string Name { get; }

    /// <summary>Fully qualified, or as declared when it names a type this generator emits.</summary>
    public string TypeName { get; }

    /// <summary>Keys of this type are compared by identity.</summary>
    public bool IsReferenceKey { get; }

    public override string ToString() => $"{Name}:{TypeName}:{IsReferenceKey}";
}
