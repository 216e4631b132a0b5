namespace Engine.Ecs;

/// <summary>Reference counting that records each owner, so a double retain or a stray release is caught.</summary>
public sealed class SafeEntityRefCount(IEntity entity) : IEntityRefCount
{
    private readonly HashSet<object> _owners = new(ReferenceEqualityComparer.Instance);

    public int RetainCount => _owners.Count;

    public void Retain(object owner)
    {
        if (!_owners.Add(owner))
            throw new EntityRetainException($"{entity} is already retained by {owner}.");
    }

    public void Release(object owner)
    {
        if (!_owners.Remove(owner))
            throw new EntityRetainException($"{entity} is not retained by {owner}.");
    }
}
