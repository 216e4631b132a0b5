using Engine.Di;
using Engine.Tasks;
using Game.App.Buses;
using Game.App.Content;
using Game.Meta.Abilities;
using Game.Tests.Battle;
using Korvane.ECS.FeatureInstaller;
using R3;

namespace Game.Tests.Abilities;

/// <summary>
/// The real world host ticked once in each 1/60 s host frame, with the ability services around it as the fight's
/// contexts bind them; controllers are made as the bar's factory makes them.
/// </summary>
internal sealed class AbilityBench : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly List<IDisposable> _subscriptions = [];

    public AbilityBench()
    {
        World = new BattleWorld(Frame);
        Container = new DiContainer();
        Container.Bind<IECSContext>().FromInstance(World.Host);
        Container.Bind<IEventBusesProvider>().FromInstance(World.Buses);
        Container.Bind<FrameScheduler>().FromInstance(World.GameHost.Tasks);
        Container.BindInterfacesTo<AbilityAttackRickochetProvider>().FromInstance((AbilityAttackRickochetProvider)World.Ricochet);
        Container.BindInterfacesTo<AbilityAllowToUseService>().FromInstance(Allow);
        Container.Bind<IAbilityCooldownMultiplierProvider>().FromInstance(Multiplier);
        Container.BindInterfacesTo<FixedLevels>().FromInstance(Levels);
        Container.Bind<AbilitiesContainerAsset>().FromInstance(Shipped);
        _subscriptions.Add(World.Buses.Get("AbilityContext").OnTriggeredKey<AbilityCastBusData>("AbilityCast").Subscribe(d => Casts.Add($"cast {d.Ability}")));
    }

    public static AbilitiesContainerAsset Shipped { get; } = AbilitiesContainerLoader.Load(Path.Combine(AppContext.BaseDirectory, "content"));

    public BattleWorld World { get; }

    public DiContainer Container { get; }

    public AbilityAllowToUseService Allow { get; } = new();

    public FixedMultiplier Multiplier { get; } = new();

    public FixedLevels Levels { get; } = new();

    /// <summary>Casts announced on the ability bus, and whatever a test adds in between.</summary>
    public List<string> Casts { get; } = [];

    public T Controller<T>(string key, params BaseAbilityModel[] models) where T : IAbilityController =>
        (T)Container.Instantiate(typeof(T), key, (IReadOnlyList<BaseAbilityModel>)models);

    /// <summary>A tap, as the main thread makes it, so the effect's waits resume in frames.</summary>
    public void Cast(IAbilityController controller) => World.OnMainThread(() =>
    {
        controller.Cast();
        return 0;
    });

    public void Frames(int count) => World.Frames(count);

    public void Dispose()
    {
        foreach (var subscription in _subscriptions) subscription.Dispose();
        World.Dispose();
    }

    public sealed class FixedMultiplier : IAbilityCooldownMultiplierProvider
    {
        public ReactiveProperty<float> Value { get; } = new(1f);

        public ReadOnlyReactiveProperty<float> Multiplier => Value;
    }

    public sealed class FixedLevels : IAbilityLevelProvider
    {
        public ReactiveProperty<int> Level { get; } = new(1);

        public ReadOnlyReactiveProperty<int>? GetReactiveLevelProperty(string key) => Level;
    }
}
