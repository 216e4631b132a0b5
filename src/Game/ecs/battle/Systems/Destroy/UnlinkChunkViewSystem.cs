/*
 * Breaks the link between a flagged path chunk and its view by disposing the stored handler, then
 * removing it so it cannot run twice. It declares its own trigger because BattlerDestroyedSystem
 * is bound to the battler context.
 */
using Engine.Ecs;
using Game.Ecs.Model;

namespace Game.Ecs.Battle.Systems.Destroy;

public sealed class UnlinkChunkViewSystem : ReactiveSystem<PathChunkEntity>
{
    public UnlinkChunkViewSystem(Contexts contexts)
        : base(contexts.pathChunk)
    {
    }

    protected override ICollector<PathChunkEntity> GetTrigger(IContext<PathChunkEntity> context) => context.CreateCollector(PathChunkMatcher.Destroy);

    protected override bool Filter(PathChunkEntity entity) => entity.isDestroy && entity.hasUnlinkViewHandler;

    protected override void Execute(List<PathChunkEntity> entities)
    {
        foreach (var chunk in entities)
        {
            chunk.unlinkViewHandler.Value.Dispose();
            chunk.RemoveUnlinkViewHandler();
        }
    }
}
