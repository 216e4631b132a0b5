using Engine.Scenes;

namespace Game.App.Pools;

/// <summary>One pool key's template and counts.</summary>
public sealed class PoolSettings<T> where T : EngineObject
{
    public Source<T> source = new();
    public bool fillOnInit;

    /// <summary>Most inactive objects the key's queue keeps.</summary>
    public int maxCount;

    /// <summary>Objects made by the first fill.</summary>
    public int minCount;

    /// <summary>Objects made when a take finds the queue empty (1 to 50).</summary>
    public int deltaAdd = 1;
}
