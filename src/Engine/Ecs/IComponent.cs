namespace Engine.Ecs;

/// <summary>Data held by an entity at one index of its context; a class without fields is a flag.</summary>
public interface IComponent
{
}
