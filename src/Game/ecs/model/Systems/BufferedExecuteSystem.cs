using Engine.Ecs;

namespace Game.Ecs.Model.Systems;

/// <summary>
/// A per-tick system that walks its group through one reused list, so entities entering or leaving the
/// group during the walk do not disturb it.
/// </summary>
public abstract class BufferedExecuteSystem<TEntity> : IExecuteSystem, ITearDownSystem
{
    protected readonly List<TEntity> Buffer;

    protected BufferedExecuteSystem(int bufferedCapacity) => Buffer = new List<TEntity>(bufferedCapacity);

    protected BufferedExecuteSystem() => Buffer = [];

    void IExecuteSystem.Execute() => Execute();

    public void TearDown() => Buffer.Clear();

    public abstract void Execute();
}
