namespace Game.App.Pools;

public partial class GenericPool<TID, TPoolComponent, TComponent>
{
    /// <summary>When the pool makes its first batches.</summary>
    public enum InitializeType
    {
        OnAwake = 0,
        OnStart = 1,
        HandMode = 2,
    }
}
