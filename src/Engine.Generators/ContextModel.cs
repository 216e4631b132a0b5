using System.Collections.Generic;

namespace Engine.Generators;

/// <summary>One line of the contexts list: the key and the extra interfaces of its entity class.</summary>
internal sealed class ContextModel
{
    public ContextModel(string key, IReadOnlyList<string> interfaces)
    {
        Key = key;
        Interfaces = interfaces;
    }

    public string Key { get; }

    public IReadOnlyList<string> Interfaces { get; }
}
