namespace Game.App.Pools;

/// <summary>Hears a pooled object's life: made, taken, put back.</summary>
public interface IPoolListener
{
    void OnCreated();

    void OnTake();

    void OnPut();
}
