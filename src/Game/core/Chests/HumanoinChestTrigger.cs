using Engine.Di;
using Engine.Ecs;
using Engine.Scenes;
using Engine.Tasks;
using Game.App.Buses;
using Game.Ecs.Model;
using Korvane.Chests.ChestOpenLogic;
using Korvane.ECS.FeatureInstaller;

namespace Korvane;

/// <summary>
/// Travels with the squad and opens, for good, every closed chest within 4 world units (height included): the view
/// turns open at once and the chest's record goes out on the bus "chest" one second of real time later. A chest
/// whose view has not loaded yet opens all the same; its view shows it opened when it comes.
/// </summary>
public sealed partial class HumanoinChestTrigger : Component
{
    private const float _distanceToOpen = 4f;

    /// <summary>Real time between a chest opening and its content coming out.</summary>
    public const float SendDelay = 1f;

    private bool isInitialized;
    private IGroup<ArenaEntity> _pathChunks = null!;
    private IBusWritable _bus = null!;
    private readonly List<ArenaEntity> _buffer = [];

    [Inject]
    public void Construct(IECSContext ecsContext, IEventBusesProvider eventBus)
    {
        _pathChunks = ecsContext.Context.arena.GetGroup(ArenaMatcher.ChestOnWorld);
        _bus = eventBus.GetWritable(OpenChestHandler.ChestBus);
        isInitialized = true;
    }

    protected override void Update()
    {
        if (!isInitialized) return;
        var here = Transform.Position;
        foreach (var arena in _pathChunks.GetEntities(_buffer))
        {
            var chest = arena.chestOnWorld;
            if (chest.isOpened) continue;
            if (System.Numerics.Vector3.DistanceSquared(here, chest.Position) > _distanceToOpen * _distanceToOpen) continue;
            chest.isOpened = true;
            if (chest.SceneObject is { } view) view.Opened.Value = true;
            SendOpenData(new ChestEventData(chest.Position, chest.ChestPayload), SendDelay).Forget();
        }
    }

    public async Task SendOpenData(ChestEventData chestEventData, float delay)
    {
        await SceneObject.Host.Tasks.Delay(delay, scaled: false);
        _bus.Send(OpenChestHandler.OpenKey, chestEventData);
    }
}
