namespace Engine.Ecs;

/// <summary>Labels a component class with a context it belongs to; read by the code generator only.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public abstract class ContextAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
