using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Ecs;
using Game.Ecs.Model;

namespace Game.Benchmarks;

/// <summary>
/// A thousand battlers through create, add, replace, remove and destroy with live groups, collectors and
/// entity indices, and a reactive system over them; the aim is no allocation in steady state.
/// </summary>
[MemoryDiagnoser]
public class EcsBenchmark
{
    private Contexts _contexts = null!;
    private HealthSum _system = null!;
    private ICollector<BattlerEntity> _removed = null!;
    private readonly List<BattlerEntity> _battlers = [];
    private readonly List<BattlerEntity> _buffer = [];
    private IGroup<BattlerEntity> _targetable = null!;

    [Params(1000)]
    public int Entities { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _contexts = new Contexts();
        var battlers = _contexts.battler;
        _targetable = battlers.GetGroup(BattlerMatcher.AllOf(BattlerMatcher.Alive, BattlerMatcher.Position));
        battlers.GetGroup(BattlerMatcher.AnyOf(BattlerMatcher.Health, BattlerMatcher.Coin));
        _removed = battlers.CreateCollector(BattlerMatcher.Team, GroupEvent.Removed);
        _system = new HealthSum(battlers);
        for (var i = 0; i < Entities; i++)
        {
            var battler = battlers.CreateEntity();
            battler.AddId(i + 1);
            battler.AddTeam(1 + i % 2);
            battler.AddPosition(Vector3.Zero);
            battler.AddHealth(10);
            battler.isAlive = true;
            _battlers.Add(battler);
        }
        // Warm every pool, set and buffer once.
        Lifecycle();
        ReplaceAndReact();
    }

    /// <summary>Each entity created, filled, changed, emptied and destroyed; the reactive system then runs.</summary>
    [Benchmark]
    public float Lifecycle()
    {
        var battlers = _contexts.battler;
        for (var i = 0; i < Entities; i++)
        {
            var battler = battlers.CreateEntity();
            battler.AddId(Entities + i + 1);
            battler.AddTeam(1 + i % 2);
            battler.AddPosition(Vector3.One);
            battler.isAlive = true;
            battler.AddHealth(5);
            battler.ReplaceHealth(4);
            battler.ReplaceTeam(2 - i % 2);
            battler.RemoveHealth();
            battler.isAlive = false;
            battler.Destroy();
        }
        _removed.ClearCollectedEntities();
        return _system.Run();
    }

    /// <summary>A replace on every live entity and one reactive run over all of them.</summary>
    [Benchmark]
    public float ReplaceAndReact()
    {
        foreach (var battler in _battlers)
            battler.ReplaceHealth(battler.health.Value + 1);
        _targetable.GetEntities(_buffer);
        return _system.Run() + _buffer.Count;
    }

    private sealed class HealthSum(BattlerContext context) : ReactiveSystem<BattlerEntity>(context)
    {
        private float _sum;

        public float Run()
        {
            _sum = 0;
            Execute();
            return _sum;
        }

        protected override ICollector<BattlerEntity> GetTrigger(IContext<BattlerEntity> context) =>
            context.CreateCollector(BattlerMatcher.Health);

        protected override bool Filter(BattlerEntity entity) => entity.hasHealth;

        protected override void Execute(List<BattlerEntity> entities)
        {
            foreach (var entity in entities) _sum += entity.health.Value;
        }
    }
}
