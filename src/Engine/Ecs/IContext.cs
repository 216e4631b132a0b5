namespace Engine.Ecs;

public interface IContext
{
    /// <summary>Raised inside <c>CreateEntity</c>, before it returns, in subscription order.</summary>
    event ContextEntityChanged? OnEntityCreated;

    ContextInfo ContextInfo { get; }

    int TotalComponents { get; }

    int Count { get; }

    void AddEntityIndex(IEntityIndex entityIndex);

    IEntityIndex GetEntityIndex(string name);

    /// <summary>Destroys every entity and starts the creation index over.</summary>
    void Reset();
}
