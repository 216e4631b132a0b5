/*
 * Builds readable names by recursing through declaring types and generic arguments: List`1 of int
 * becomes List<Int32>.
 */
namespace Engine.Di;

/// <summary>Type names as a developer writes them, for error messages.</summary>
internal static class TypeNames
{
    public static string Of(Type type)
    {
        // A generic parameter also counts as nested, so it is excluded to print T rather than
        // Outer.T.
        var prefix = type.IsNested && !type.IsGenericParameter ? Of(type.DeclaringType!) + "." : "";
        if (!type.IsGenericType) return prefix + type.Name;
        var name = type.Name;
        var tick = name.IndexOf('`', StringComparison.Ordinal);
        if (tick >= 0) name = name[..tick];
        return $"{prefix}{name}<{string.Join(", ", type.GetGenericArguments().Select(t => Of(t)))}>";
    }

    public static string Of(Type type, object? id) =>
        id is null ? Of(type) : $"{Of(type)} with id {(id is string s ? $"\"{s}\"" : id.ToString())}";
}
