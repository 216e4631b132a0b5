namespace Engine.Ecs;

/// <summary>
/// The entities of one context, found by their slot instead of by hashing. Iterates in the order entities
/// joined, one that joins after removals taking the place of the most recently removed; removing while
/// iterating is allowed, adding is not.
/// </summary>
internal sealed class EntitySet<TEntity> where TEntity : class, IEntity
{
    private Held<TEntity>[] _items = new Held<TEntity>[4];
    private int[] _positionBySlot = new int[4];
    private int[] _free = new int[4];
    private int _freeCount;
    private int _end;
    private int _version;

    public int Count { get; private set; }

    internal Held<TEntity>[] Items => _items;

    internal int End => _end;

    internal int Version => _version;

    public bool Contains(TEntity entity) => Contains(entity, Entity.SlotOf(entity));

    /// <param name="slot">The entity's own slot, for callers that know it without a cast.</param>
    public bool Contains(TEntity entity, int slot)
    {
        if ((uint)slot >= (uint)_positionBySlot.Length) return false;
        var position = _positionBySlot[slot] - 1;
        return position >= 0 && ReferenceEquals(_items[position].Value, entity);
    }

    /// <summary>The entity's place in the iteration order, or -1.</summary>
    public int PositionOf(TEntity entity) => Contains(entity) ? _positionBySlot[Entity.SlotOf(entity)] - 1 : -1;

    public bool Add(TEntity entity) => Add(entity, Entity.SlotOf(entity));

    public bool Add(TEntity entity, int slot)
    {
        // Arrays in locals, so each index is checked once.
        var positions = _positionBySlot;
        if ((uint)slot >= (uint)positions.Length)
        {
            Array.Resize(ref _positionBySlot, Math.Max(slot + 1, positions.Length * 2));
            positions = _positionBySlot;
        }
        else if (positions[slot] != 0)
        {
            return false;
        }
        int position;
        var freeCount = _freeCount;
        if (freeCount > 0)
        {
            _freeCount = --freeCount;
            position = _free[freeCount];
        }
        else
        {
            if (_end == _items.Length) Array.Resize(ref _items, _items.Length * 2);
            position = _end++;
        }
        positions[slot] = position + 1;
        _items[position].Value = entity;
        Count++;
        _version++;
        return true;
    }

    public bool Remove(TEntity entity) => Remove(entity, Entity.SlotOf(entity));

    public bool Remove(TEntity entity, int slot)
    {
        if (!Contains(entity, slot)) return false;
        var position = _positionBySlot[slot] - 1;
        _items[position].Value = null;
        _positionBySlot[slot] = 0;
        if (_freeCount == _free.Length) Array.Resize(ref _free, _free.Length * 2);
        _free[_freeCount++] = position;
        Count--;
        return true;
    }

    public EntityEnumerator<TEntity> GetEnumerator() => new(this);
}
