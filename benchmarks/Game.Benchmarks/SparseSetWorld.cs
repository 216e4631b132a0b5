/*
 * Hands out int ids and stores health for them in packed arrays, reached through a sparse array
 * that maps an id to its slot. Adding appends at the end and removing moves the last entry into
 * the gap, so both take constant time and packed order is not kept. The health methods also
 * maintain the group, and Destroy goes through them. The constructor's capacity bounds ids and
 * entries alike, as no array grows.
 */
namespace Game.Benchmarks;

/// <summary>
/// The floor the entity framework is measured against: int ids with generations and a free list, one sparse
/// set of <see cref="SparseHealth"/>, and optionally a group (a second sparse set of ids) told of every add and
/// remove and checked on replace. No events, no pooling of classes.
/// </summary>
internal sealed class SparseSetWorld
{
    private readonly int[] _generations;
    private readonly bool[] _alive;
    private readonly int[] _free;
    private int _freeCount;
    private int _next;
    /// <summary>
    /// Slot by id, or -1 without health; for a stored entry, _healthIds[_healthSparse[id]] == id.
    /// </summary>
    private readonly int[] _healthSparse;
    private readonly int[] _healthIds;
    private readonly SparseHealth[] _health;
    private int _healthCount;
    private readonly int[] _groupSparse;
    private readonly int[] _groupIds;
    private int _groupCount;
    private readonly bool _hasGroup;

    public SparseSetWorld(int capacity, bool hasGroup)
    {
        _generations = new int[capacity];
        _alive = new bool[capacity];
        _free = new int[capacity];
        _healthSparse = new int[capacity];
        _healthIds = new int[capacity];
        _health = new SparseHealth[capacity];
        _groupSparse = new int[capacity];
        _groupIds = new int[capacity];
        _hasGroup = hasGroup;
        // Zero is a valid slot, so absence needs its own mark before the first add.
        Array.Fill(_healthSparse, -1);
        Array.Fill(_groupSparse, -1);
    }

    public int GroupCount => _groupCount;

    public int Create()
    {
        // The last freed id is reused first: after destroying 3 and then 5, Create gives 5, then
        // 3, then new ids.
        var id = _freeCount > 0 ? _free[--_freeCount] : _next++;
        _alive[id] = true;
        return id;
    }

    public bool IsAlive(int id) => _alive[id];

    public void Destroy(int id)
    {
        _alive[id] = false;
        // Health must go before the id is reusable, or the next owner would inherit it and
        // AddHealth would throw.
        if (_healthSparse[id] >= 0) RemoveHealth(id);
        _generations[id]++;
        _free[_freeCount++] = id;
    }

    public void AddHealth(int id, float value)
    {
        if (_healthSparse[id] >= 0) throw new InvalidOperationException("already has health");
        _healthSparse[id] = _healthCount;
        _healthIds[_healthCount] = id;
        _health[_healthCount++] = new SparseHealth { Value = value };
        if (_hasGroup) GroupAdd(id);
    }

    public void ReplaceHealth(int id, float value)
    {
        var dense = _healthSparse[id];
        if (dense < 0)
        {
            AddHealth(id, value);
            return;
        }
        _health[dense] = new SparseHealth { Value = value };
        if (_hasGroup && _groupSparse[id] < 0) GroupAdd(id);
    }

    public void RemoveHealth(int id)
    {
        var dense = _healthSparse[id];
        if (dense < 0) throw new InvalidOperationException("has no health");
        // With ids [4, 7, 9], removing 4 moves 9 from slot 2 into slot 0, leaving [9, 7].
        var last = --_healthCount;
        var lastId = _healthIds[last];
        _health[dense] = _health[last];
        _healthIds[dense] = lastId;
        _healthSparse[lastId] = dense;
        // Has to follow the move: when id is itself the last entry, the line above has just
        // written its old slot back.
        _healthSparse[id] = -1;
        if (_hasGroup) GroupRemove(id);
    }

    private void GroupAdd(int id)
    {
        _groupSparse[id] = _groupCount;
        _groupIds[_groupCount++] = id;
    }

    private void GroupRemove(int id)
    {
        var dense = _groupSparse[id];
        var lastId = _groupIds[--_groupCount];
        _groupIds[dense] = lastId;
        _groupSparse[lastId] = dense;
        _groupSparse[id] = -1;
    }
}
