using System.Numerics;
using Game.Ecs.Model;
using Game.Tests.Battle;
using GameParts.Core.HeroesSpawner;
using Korvane.ECS.Extensions;
using Korvane.Shared.Enums;
using R3;

namespace Game.Tests.Core.BattleStating;

/// <summary>A squad of plain battlers on the ally team, the main hero first, with the stand points it was given.</summary>
internal sealed class FakeSquad(BattleWorld world) : IHeroSpawnHandler
{
    private readonly List<long> _battlers = [];

    public Subject<long> Equiped { get; } = new();

    public List<(Vector3 Position, Quaternion Rotation)> StandPoints { get; } = [];

    public List<string> Calls { get; } = [];

    public Observable<long> OnSummonEquiped => Equiped;

    public IReadOnlyList<long> Battlers => _battlers;

    public long MainHeroId { get; private set; } = -1;

    public BattlerEntity MainHero => world.World.battler.GetEntityWithId(MainHeroId)!;

    public void Initialize()
    {
    }

    public void StartHandle()
    {
        Calls.Add("start");
        Spawn(companions: 2);
    }

    /// <summary>The main hero with its health stat and <paramref name="companions"/> companions, all at the origin.</summary>
    public void Spawn(int companions)
    {
        MainHeroId = Add(world.Spawn(1, 100f, Vector3.Zero, null, (StatType.MaxHealth, 100f)));
        for (var i = 0; i < companions; i++) Add(world.Spawn(1, 50f, Vector3.Zero, null, (StatType.MaxHealth, 50f)));
    }

    public long AddCompanion(Vector3 at)
    {
        var id = Add(world.Spawn(1, 50f, at));
        return id;
    }

    public void Remove(long id) => _battlers.Remove(id);

    public void CreateGrids() => Calls.Add("grids");

    public void UpdateArenaStandPoint(Vector3 position, Quaternion rotation) => StandPoints.Add((position, rotation));

    private long Add(BattlerEntity battler)
    {
        _battlers.Add(battler.ID());
        return battler.ID();
    }
}
