using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Game.Ecs.Model;

namespace Game.Benchmarks;

/// <summary>
/// Each entity operation over 100,000 warm, reused entities, ours against a hand-written sparse set doing the
/// same loop; one category per operation, the sparse set its baseline. With <see cref="Groups"/> 1 both keep
/// one live group of the entities with health.
/// </summary>
[MemoryDiagnoser]
[CategoriesColumn]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
public class EcsOpsBenchmark
{
    private const int Count = 100_000;

    private BattlerContext _context = null!;
    private SparseSetWorld _sparse = null!;
    private readonly BattlerEntity[] _entities = new BattlerEntity[Count];
    private readonly int[] _ids = new int[Count];

    [Params(0, 1)]
    public int Groups { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _context = new BattlerContext();
        _sparse = new SparseSetWorld(Count, Groups > 0);
        if (Groups > 0) _context.GetGroup(BattlerMatcher.Health);
        // Every slot, pool and set grown once, then every measured method itself called for long enough that the
        // runtime has compiled it optimised: with one call per iteration the measured runs would otherwise run the
        // loop as compiled on the fly from unoptimised code, which is not what a warm game runs.
        var clock = Stopwatch.StartNew();
        do
        {
            CreateSparse();
            CreateEcs();
            AddSparse();
            AddEcs();
            ReplaceSparse();
            ReplaceEcs();
            RemoveSparse();
            RemoveEcs();
            AddSparse();
            AddEcs();
            DestroySparse();
            DestroyEcs();
        }
        while (clock.ElapsedMilliseconds < 2000);
    }

    [IterationSetup(Targets = [nameof(DestroySparse), nameof(DestroyEcs), nameof(AddSparse), nameof(AddEcs)])]
    public void CreateAll()
    {
        for (var i = 0; i < Count; i++)
        {
            _entities[i] = _context.CreateEntity();
            _ids[i] = _sparse.Create();
        }
    }

    [IterationSetup(Targets = [nameof(ReplaceSparse), nameof(ReplaceEcs), nameof(RemoveSparse), nameof(RemoveEcs)])]
    public void CreateAndAddAll()
    {
        CreateAll();
        AddAll();
    }

    /// <summary>Each iteration ends with every entity of both worlds destroyed, whichever one it measured.</summary>
    [IterationCleanup]
    public void DestroyAll()
    {
        for (var i = 0; i < Count; i++)
        {
            if (_entities[i].IsEnabled) _entities[i].Destroy();
            if (_sparse.IsAlive(_ids[i])) _sparse.Destroy(_ids[i]);
        }
    }

    [BenchmarkCategory("Create"), Benchmark(Baseline = true)]
    public int CreateSparse()
    {
        for (var i = 0; i < Count; i++) _ids[i] = _sparse.Create();
        return _ids[Count - 1];
    }

    [BenchmarkCategory("Create"), Benchmark]
    public int CreateEcs()
    {
        for (var i = 0; i < Count; i++) _entities[i] = _context.CreateEntity();
        return _context.Count;
    }

    [BenchmarkCategory("Add"), Benchmark(Baseline = true)]
    public int AddSparse()
    {
        for (var i = 0; i < Count; i++) _sparse.AddHealth(_ids[i], 1f);
        return _sparse.GroupCount;
    }

    [BenchmarkCategory("Add"), Benchmark]
    public int AddEcs()
    {
        for (var i = 0; i < Count; i++) _entities[i].AddHealth(1f);
        return _context.Count;
    }

    [BenchmarkCategory("Replace"), Benchmark(Baseline = true)]
    public int ReplaceSparse()
    {
        for (var i = 0; i < Count; i++) _sparse.ReplaceHealth(_ids[i], 2f);
        return _sparse.GroupCount;
    }

    [BenchmarkCategory("Replace"), Benchmark]
    public int ReplaceEcs()
    {
        for (var i = 0; i < Count; i++) _entities[i].ReplaceHealth(2f);
        return _context.Count;
    }

    [BenchmarkCategory("Remove"), Benchmark(Baseline = true)]
    public int RemoveSparse()
    {
        for (var i = 0; i < Count; i++) _sparse.RemoveHealth(_ids[i]);
        return _sparse.GroupCount;
    }

    [BenchmarkCategory("Remove"), Benchmark]
    public int RemoveEcs()
    {
        for (var i = 0; i < Count; i++) _entities[i].RemoveHealth();
        return _context.Count;
    }

    [BenchmarkCategory("Destroy"), Benchmark(Baseline = true)]
    public int DestroySparse()
    {
        for (var i = 0; i < Count; i++) _sparse.Destroy(_ids[i]);
        return _ids[0];
    }

    [BenchmarkCategory("Destroy"), Benchmark]
    public int DestroyEcs()
    {
        for (var i = 0; i < Count; i++) _entities[i].Destroy();
        return _context.Count;
    }

    private void AddAll()
    {
        for (var i = 0; i < Count; i++)
        {
            _entities[i].AddHealth(1f);
            _sparse.AddHealth(_ids[i], 1f);
        }
    }
}
