using Engine.Scenes;
using Game.App.Random;
using LocationGenerator.Internal;
using LocationGenerator.Shared;
using LocationGenerator.Shared.Interfaces;

namespace LocationGenerator.Runtime.Generator;

/// <summary>
/// Drives the level generator in a test scene for designers: step by step or on a timer, from a seed of its own, the
/// parts collected in <see cref="generated"/>.
/// </summary>
public sealed class RuntimeGeneratorHost : Component
{
    public DungeonGenerationConfig config = null!;

    public List<GeneratedElementInfo> generated = [];

    public RuntimeEditorSpawner spawner = null!;

    public BiomConfigProvider configsProvider = null!;

    public int seed;

    private RandomService _randomService = null!;
    private DungeonRuntimeGenerator _generator = null!;
    private CancellationTokenSource _source = new();
    private bool _isConfigured;

    /// <summary>The generator of the current seed, so a designer can choose the way at a fork; none before the first step.</summary>
    public IRoomGenerator? Generator => _isConfigured ? _generator : null;

    public void InitializeGenerator()
    {
        _randomService = new RandomService(seed);
        _generator = new DungeonRuntimeGenerator(_randomService, configsProvider, config);
        _isConfigured = true;
    }

    public void Generate(int biomId)
    {
        if (!_isConfigured) InitializeGenerator();
        var step = new List<GeneratedElementInfo>();
        _generator.Generate(ref step, biomId, 2);
        generated.AddRange(step);
        spawner.AddElements(step);
    }

    /// <summary>A step every <paramref name="delay"/> seconds of game time until cancelled.</summary>
    public async Task AutoGenerate(int biomId, float delay)
    {
        _source.Cancel();
        _source = new CancellationTokenSource();
        var token = _source.Token;
        while (true)
        {
            await SceneObject.Host.Tasks.Delay(delay);
            if (token.IsCancellationRequested) return;
            Generate(biomId);
        }
    }

    public void CancelAutoGeneration()
    {
        _source.Cancel();
        _source = new CancellationTokenSource();
    }

    protected override void OnDestroy() => _source.Cancel();
}
