using System.Numerics;
using Engine.Di;
using Engine.Scenes;
using Game.Ecs.Model;
using Korvane.Battlers;
using Korvane.ECS.Extensions;
using Korvane.ECS.FeatureInstaller;
using Korvane.Shared.Enums;
using Engine.Reactive;

namespace AIConfigurer.RuntimeEditor.AI.AIConfigurer;

/// <summary>
/// The harness's view of the battlers in a test scene: every battler view while it lives, their teams, and the attack
/// ranges the editor shows around each battler.
/// </summary>
public sealed class AITaskEmulator : Component
{
    [Inject(Optional = true)] private IECSContext? _ecsContext = null;

    private readonly ReactiveCollection<BattlerController> _battlers = [];

    public IReadOnlyReactiveCollection<BattlerController> Battlers => _battlers;

    protected override void Awake()
    {
        BattlerController.OnCreated += Add;
        BattlerController.OnDestroyed += Remove;
    }

    protected override void OnDestroy()
    {
        BattlerController.OnCreated -= Add;
        BattlerController.OnDestroyed -= Remove;
    }

    /// <summary>The team of the battler this view belongs to; -1 without a world, such a battler or a team.</summary>
    public int GetTeam(BattlerController battlerController)
    {
        if (_ecsContext?.Context.battler.GetEntityWithBattlerController(battlerController) is not { hasTeam: true } battler) return -1;
        return battler.team.Value;
    }

    /// <summary>The harness does not know where a battler is: always false, at the origin.</summary>
    public bool TryGetPosition(BattlerController battlerController, out Vector3 position)
    {
        position = Vector3.Zero;
        return false;
    }

    /// <summary>Changes nothing: the harness mobs have no behaviour to steer.</summary>
    public void SetTargetPosition(BattlerController battlerController, Vector3 position)
    {
        _ = _ecsContext?.Context.battler.GetEntityWithBattlerController(battlerController);
    }

    /// <summary>
    /// What the editor draws around each battler: a wire sphere for each attack range its stats carry, its radius the
    /// agent's radius (0 without) plus the range.
    /// </summary>
    public IReadOnlyList<(Vector3 Centre, float Radius)> RangeMarkers()
    {
        if (_ecsContext is null) return [];
        var world = _ecsContext.Context;
        var markers = new List<(Vector3, float)>();
        foreach (var battler in world.battler.GetGroup(BattlerMatcher.Position))
        {
            if (!battler.hasId || world.stats.GetEntityWithBattlerReference(battler.id.Value) is not { } stats) continue;
            var radius = battler.hasLinkedAgent && battler.linkedAgent.Value.hasRadius ? battler.linkedAgent.Value.radius.Value : 0f;
            foreach (var range in StatGroups.AttackRangeStats)
            {
                if (stats.GetStat(range) is { } stat) markers.Add((battler.position.Value, radius + stat.Value));
            }
        }
        return markers;
    }

    private void Add(BattlerController battler) => _battlers.Add(battler);

    private void Remove(BattlerController battler) => _battlers.Remove(battler);
}
