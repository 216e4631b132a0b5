using System.Collections;

namespace Engine.Ecs;

/// <summary>Walks a group's entities in their order; an entity added meanwhile ends the walk with an error.</summary>
public struct EntityEnumerator<TEntity> : IEnumerator<TEntity> where TEntity : class, IEntity
{
    private readonly EntitySet<TEntity> _set;
    private readonly int _version;
    private int _index;
    private TEntity? _current;

    internal EntityEnumerator(EntitySet<TEntity> set)
    {
        _set = set;
        _version = set.Version;
        _index = 0;
        _current = null;
    }

    public readonly TEntity Current => _current!;

    readonly object IEnumerator.Current => _current!;

    public bool MoveNext()
    {
        if (_version != _set.Version)
            throw new InvalidOperationException("The group gained an entity while it was being walked.");
        var items = _set.Items;
        while (_index < _set.End)
        {
            var slot = items[_index++];
            if (slot < 0) continue;
            // Read afresh: an entity created meanwhile in a new slot may have grown the array.
            _current = _set.Slots.BySlot[slot].Value;
            return true;
        }
        _current = null;
        return false;
    }

    public void Reset()
    {
        if (_version != _set.Version)
            throw new InvalidOperationException("The group gained an entity while it was being walked.");
        _index = 0;
        _current = null;
    }

    public readonly void Dispose()
    {
    }
}
