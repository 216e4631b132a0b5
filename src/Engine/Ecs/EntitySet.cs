namespace Engine.Ecs;

/// <summary>
/// Each slot's entity, shared by a context and its groups; grows in place of the old array. A slot keeps its
/// entity for the context's whole life.
/// </summary>
internal sealed class EntitySlots<TEntity> where TEntity : class, IEntity
{
    public Held<TEntity>[] BySlot = new Held<TEntity>[16];
}

/// <summary>
/// The entities of one context, found by their slot instead of by hashing. Iterates in the order entities
/// joined, one that joins after removals taking the place of the most recently removed; removing while
/// iterating is allowed, adding is not. It keeps slots, not references, and finds each entity in the
/// context's slots: a join then stores an int, which pays no write barrier.
/// </summary>
internal sealed class EntitySet<TEntity>(EntitySlots<TEntity> slots) where TEntity : class, IEntity
{
    // Per place in the iteration order, the slot there, or -1 where an entity left.
    private int[] _items = new int[4];
    private int[] _positionBySlot = new int[4];
    private int[] _free = new int[4];
    private int _freeCount;
    private int _end;
    private int _version;

    public int Count => _end - _freeCount;

    internal int[] Items => _items;

    internal EntitySlots<TEntity> Slots => slots;

    internal int End => _end;

    internal int Version => _version;

    public bool Contains(TEntity entity) => Contains(entity, Entity.SlotOf(entity));

    /// <param name="slot">The entity's own slot, for callers that know it without a cast.</param>
    public bool Contains(TEntity entity, int slot) =>
        (uint)slot < (uint)_positionBySlot.Length && _positionBySlot[slot] != 0
        && ReferenceEquals(slots.BySlot[slot].Value, entity);

    /// <summary>Whether the entity of <paramref name="slot"/> is here; only for the context's own entities.</summary>
    public bool ContainsSlot(int slot) => (uint)slot < (uint)_positionBySlot.Length && _positionBySlot[slot] != 0;

    /// <summary>Adds the entity of <paramref name="slot"/>; only for the context's own entities.</summary>
    public bool Add(int slot)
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
        _items[position] = slot;
        _version++;
        return true;
    }

    /// <summary>Removes the entity of <paramref name="slot"/>; only for the context's own entities.</summary>
    public bool Remove(int slot)
    {
        if (!ContainsSlot(slot)) return false;
        var position = _positionBySlot[slot] - 1;
        _items[position] = -1;
        _positionBySlot[slot] = 0;
        if (_freeCount == _free.Length) Array.Resize(ref _free, _free.Length * 2);
        _free[_freeCount++] = position;
        return true;
    }

    public EntityEnumerator<TEntity> GetEnumerator() => new(this);
}
