using System.Collections;

namespace Engine.Ecs;

/// <summary>
/// Reusable component instances of one index, last-in first-out. Kept in an array of structs rather than in a
/// stack of the interface: a store into an interface array pays the runtime's element type check, and every
/// replace pushes one.
/// </summary>
public sealed class ComponentPool : IReadOnlyCollection<IComponent>
{
    private Held<IComponent>[] _items = new Held<IComponent>[4];
    private int _count;
    private int _version;

    public int Count => _count;

    public void Push(IComponent component)
    {
        ArgumentNullException.ThrowIfNull(component);
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[_count++].Value = component;
        _version++;
    }

    public IComponent Pop()
    {
        if (_count == 0) throw new InvalidOperationException("The component pool is empty.");
        ref var item = ref _items[--_count];
        var component = item.Value!;
        item.Value = null;
        _version++;
        return component;
    }

    public IComponent Peek() =>
        _count > 0 ? _items[_count - 1].Value! : throw new InvalidOperationException("The component pool is empty.");

    public bool Contains(IComponent component)
    {
        for (var i = 0; i < _count; i++)
        {
            if (ReferenceEquals(_items[i].Value, component)) return true;
        }
        return false;
    }

    /// <summary>From the next to be reused to the first pooled; a push or pop meanwhile ends the walk with an error.</summary>
    public Enumerator GetEnumerator() => new(this);

    IEnumerator<IComponent> IEnumerable<IComponent>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator : IEnumerator<IComponent>
    {
        private readonly ComponentPool _pool;
        private readonly int _version;
        private int _index;

        internal Enumerator(ComponentPool pool)
        {
            _pool = pool;
            _version = pool._version;
            _index = pool._count;
        }

        public readonly IComponent Current => _pool._items[_index].Value!;

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (_version != _pool._version)
                throw new InvalidOperationException("The component pool changed while it was being walked.");
            return --_index >= 0;
        }

        public void Reset()
        {
            if (_version != _pool._version)
                throw new InvalidOperationException("The component pool changed while it was being walked.");
            _index = _pool._count;
        }

        public readonly void Dispose()
        {
        }
    }
}
