namespace Engine.Ecs;

/// <summary>Who holds on to an entity; a destroyed entity is reused only once nobody does.</summary>
public interface IEntityRefCount
{
    int RetainCount { get; }

    void Retain(object owner);

    void Release(object owner);
}
