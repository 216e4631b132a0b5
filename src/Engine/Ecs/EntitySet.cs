namespace Engine.Ecs;

/// <summary>
/// The entities of one context, found by their slot instead of by hashing. Iterates in the order entities
/// joined, one that joins after removals taking the place of the most recently removed; removing while
/// iterating is allowed, adding is not.
/// </summary>
internal sealed class EntitySet<TEntity> where TEntity : class, IEntity
{
    private TEntity?[] _items = new TEntity?[4];
    private int[] _positionBySlot = new int[4];
    private int[] _free = new int[4];
    private int _freeCount;
    private int _end;
    private int _version;

    public int Count { get; private set; }

    internal TEntity?[] Items => _items;

    internal int End => _end;

    internal int Version => _version;

    public bool Contains(TEntity entity)
    {
        var slot = Entity.SlotOf(entity);
        if ((uint)slot >= (uint)_positionBySlot.Length) return false;
        var position = _positionBySlot[slot] - 1;
        return position >= 0 && ReferenceEquals(_items[position], entity);
    }

    /// <summary>The entity's place in the iteration order, or -1.</summary>
    public int PositionOf(TEntity entity) => Contains(entity) ? _positionBySlot[Entity.SlotOf(entity)] - 1 : -1;

    public bool Add(TEntity entity)
    {
        var slot = Entity.SlotOf(entity);
        if ((uint)slot >= (uint)_positionBySlot.Length)
            Array.Resize(ref _positionBySlot, Math.Max(slot + 1, _positionBySlot.Length * 2));
        else if (_positionBySlot[slot] != 0)
            return false;
        int position;
        if (_freeCount > 0)
        {
            position = _free[--_freeCount];
        }
        else
        {
            if (_end == _items.Length) Array.Resize(ref _items, _items.Length * 2);
            position = _end++;
        }
        _items[position] = entity;
        _positionBySlot[slot] = position + 1;
        Count++;
        _version++;
        return true;
    }

    public bool Remove(TEntity entity)
    {
        if (!Contains(entity)) return false;
        var slot = Entity.SlotOf(entity);
        var position = _positionBySlot[slot] - 1;
        _items[position] = null;
        _positionBySlot[slot] = 0;
        if (_freeCount == _free.Length) Array.Resize(ref _free, _free.Length * 2);
        _free[_freeCount++] = position;
        Count--;
        return true;
    }

    public EntityEnumerator<TEntity> GetEnumerator() => new(this);
}
