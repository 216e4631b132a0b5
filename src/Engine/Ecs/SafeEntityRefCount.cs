namespace Engine.Ecs;

/// <summary>
/// Reference counting that records each owner, so a double retain or a stray release is caught. An entity has
/// few owners at a time, so they are kept in a short list searched by reference.
/// </summary>
public sealed class SafeEntityRefCount(IEntity entity) : IEntityRefCount
{
    private object?[] _owners = new object?[4];
    private int _count;

    public int RetainCount => _count;

    public void Retain(object owner)
    {
        if (IndexOf(owner) >= 0)
            throw new EntityRetainException($"{entity} is already retained by {owner}.");
        if (_count == _owners.Length) Array.Resize(ref _owners, _count * 2);
        _owners[_count++] = owner;
    }

    public void Release(object owner)
    {
        var index = IndexOf(owner);
        if (index < 0)
            throw new EntityRetainException($"{entity} is not retained by {owner}.");
        _count--;
        _owners[index] = _owners[_count];
        _owners[_count] = null;
    }

    private int IndexOf(object owner)
    {
        for (var i = _count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(_owners[i], owner)) return i;
        }
        return -1;
    }
}
