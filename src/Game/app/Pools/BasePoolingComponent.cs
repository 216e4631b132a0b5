using Engine.Scenes;

namespace Game.App.Pools;

/// <summary>Added by a pool to every object it makes; carries the object back to its pool.</summary>
public abstract class BasePoolingComponent : Component, IPoolable
{
    public abstract IPoolListener? Listener { get; }

    public abstract void ReturnToPool();

    /// <summary>The object's own activation comes before the listener hears of the take.</summary>
    public void ActivateAction()
    {
        OnActivateAction();
        Listener?.OnTake();
    }

    /// <summary>The listener hears of the put while the object is still as it was taken.</summary>
    public void DeactivateAction()
    {
        Listener?.OnPut();
        OnDeactivateAction();
    }

    protected abstract void OnActivateAction();

    protected abstract void OnDeactivateAction();
}
