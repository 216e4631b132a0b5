using System.Collections.Generic;
using System.Linq;

namespace Engine.Generators;

/// <summary>What the generator needs of one component class; compared by content so unchanged input is cached.</summary>
internal sealed class ComponentModel
{
    private readonly string _signature;

    public ComponentModel(string fullName, string typeName, string name, IReadOnlyList<string> contexts, IReadOnlyList<FieldModel> fields, IndexKind indexKind, FieldModel? indexField)
    {
        FullName = fullName;
        TypeName = typeName;
        Name = name;
        Contexts = contexts;
        Fields = fields;
        IndexKind = indexKind;
        IndexField = indexField;
        _signature = string.Join("|", new[] { fullName, typeName, name, string.Join(",", contexts), string.Join(",", fields), indexKind.ToString(), indexField?.ToString() ?? "" });
    }

    /// <summary>Namespace and class name: the sort key of the component indices.</summary>
    public string FullName { get; }

    public string TypeName { get; }

    public string Name { get; }

    /// <summary>Names of the attributes on the class; those naming a listed context place it there.</summary>
    public IReadOnlyList<string> Contexts { get; }

    public IReadOnlyList<FieldModel> Fields { get; }

    public bool IsFlag => Fields.Count == 0;

    public IndexKind IndexKind { get; }

    public FieldModel? IndexField { get; }

    public bool IsIn(string context) => Contexts.Contains(context);

    public override bool Equals(object? obj) => obj is ComponentModel other && other._signature == _signature;

    public override int GetHashCode() => _signature.GetHashCode();
}
