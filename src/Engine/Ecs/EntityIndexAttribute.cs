namespace Engine.Ecs;

/// <summary>Marks the key field of a component indexed by a multi-valued entity index in each of its contexts.</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = false)]
public sealed class EntityIndexAttribute : Attribute
{
}
