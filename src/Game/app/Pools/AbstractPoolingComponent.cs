/*
 * Ties an object to the pool and key it was made for, so it can be returned without the caller
 * knowing either. Initialize must run before ReturnToPool.
 */
namespace Game.App.Pools;

/// <summary>A pooling component that knows its pool and its key.</summary>
public abstract class AbstractPoolingComponent<T> : BasePoolingComponent
{
    private IPool _pool = null!;
    private T _key = default!;
    private IPoolListener? _eventListener;

    public T Key => _key;

    public override IPoolListener? Listener
    {
        get
        {
            // Looked up on each read, so a listener added later is still found.
            _eventListener = Get<IPoolListener>();
            return _eventListener;
        }
    }

    public void Initialize(T key, IPool pool)
    {
        _pool = pool;
        _key = key;
        Listener?.OnCreated();
    }

    public override void ReturnToPool() => _pool.Push(this);
}
