namespace Engine.Ecs;

/// <summary>A context's name with the names and classes of its components in index order.</summary>
public sealed class ContextInfo(string name, string[] componentNames, Type[] componentTypes)
{
    public string Name { get; } = name;

    public string[] ComponentNames { get; } = componentNames;

    public Type[] ComponentTypes { get; } = componentTypes;
}
