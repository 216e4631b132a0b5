namespace Game.App.Pools;

public partial class GenericPool<TID, TPoolComponent, TComponent>
{
    /// <summary>One key's entry in the pool's settings.</summary>
    public sealed class Data
    {
        public TID key = default!;
        public PoolSettings<TComponent> settings = new();
    }
}
