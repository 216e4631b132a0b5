/*
 * Tracks the squad's current arena as an observable entity id and measures its place in the
 * generation service's ordered list of arenas. The two counting methods walk that list afresh on
 * each call, so their results follow arenas being added or removed without any notice to this
 * class.
 */
using Engine.Di;
using Korvane.ECS.FeatureInstaller;
using R3;

namespace GameParts.Core.CoreLocation;

/// <summary>Holds the arena the squad is at and counts the generated arenas on either side of it.</summary>
public sealed class CoreLocationController : ICoreLocationController, IInitializable
{
    /// <summary>
    /// Setting the id it already holds notifies no subscriber, since ReactiveProperty skips equal
    /// values.
    /// </summary>
    private readonly ReactiveProperty<long> _actualArenaId = new(-1);
    private readonly IECSContext _ecsContext;
    private readonly ICoreLocationGenerateService _coreLocationGenerateService;
    private readonly IMainCharactersCreateService _charactersCreateService;
    private readonly IArenaBattleController _arenaBattleController;

    public CoreLocationController(
        IECSContext ecsContext,
        ICoreLocationGenerateService coreLocationGenerateService,
        IMainCharactersCreateService charactersCreateService,
        IArenaBattleController arenaBattleController)
    {
        _ecsContext = ecsContext;
        _coreLocationGenerateService = coreLocationGenerateService;
        _charactersCreateService = charactersCreateService;
        _arenaBattleController = arenaBattleController;
    }

    public ReadOnlyReactiveProperty<long> ActualArenaId => _actualArenaId;

    public void Initialize()
    {
    }

    public void SetActualArena(long arenaId) => _actualArenaId.Value = arenaId;

    public void ResetActualArena() => _actualArenaId.Value = -1;

    public int CalculateArenasTillActual()
    {
        // With arenas 7, 9, 12 and 9 actual, the walk stops at 9 and gives 1. An id no longer in
        // the list never stops it, so all are counted.
        var count = 0;
        foreach (var id in _coreLocationGenerateService.GeneratedArenas)
        {
            if (id == _actualArenaId.Value) break;
            count++;
        }
        return count;
    }

    public int CalculatePreSpawnedArenas()
    {
        var seen = false;
        var count = 0;
        foreach (var id in _coreLocationGenerateService.GeneratedArenas)
        {
            // The actual arena only sets the flag and is not counted itself: 7, 9, 12 with 9
            // actual gives 1, for arena 12.
            if (seen) count++;
            else if (id == _actualArenaId.Value) seen = true;
        }
        return count;
    }
}
