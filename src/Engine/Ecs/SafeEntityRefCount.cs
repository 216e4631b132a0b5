using System.Runtime.CompilerServices;

namespace Engine.Ecs;

/// <summary>
/// Reference counting that records each owner, so a double retain or a stray release is caught. An entity has
/// few owners at a time, so they are kept in a short list searched by reference, the first two in fields.
/// </summary>
public sealed class SafeEntityRefCount(IEntity entity) : IEntityRefCount
{
    private object? _first;
    private object? _second;
    private object?[] _more = [];
    private int _count;

    public int RetainCount => _count;

    public void Retain(object owner)
    {
        if (IndexOf(owner) >= 0)
            throw Refused("is already retained by", owner);
        if (_count >= 2 && _count - 2 == _more.Length) Array.Resize(ref _more, Math.Max(4, _more.Length * 2));
        Put(_count++, owner);
    }

    public void Release(object owner)
    {
        var index = IndexOf(owner);
        if (index < 0)
            throw Refused("is not retained by", owner);
        _count--;
        Put(index, OwnerAt(_count));
        Put(_count, null);
    }

    // Built out of line: inlined, the formatting would widen every caller's frame.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private EntityRetainException Refused(string what, object owner) => new($"{entity} {what} {owner}.");

    private object? OwnerAt(int index) => index switch
    {
        0 => _first,
        1 => _second,
        _ => _more[index - 2],
    };

    private void Put(int index, object? owner)
    {
        if (index == 0) _first = owner;
        else if (index == 1) _second = owner;
        else _more[index - 2] = owner;
    }

    private int IndexOf(object owner)
    {
        if (_count > 0 && ReferenceEquals(_first, owner)) return 0;
        if (_count > 1 && ReferenceEquals(_second, owner)) return 1;
        for (var i = 0; i < _count - 2; i++)
        {
            if (ReferenceEquals(_more[i], owner)) return i + 2;
        }
        return -1;
    }
}
