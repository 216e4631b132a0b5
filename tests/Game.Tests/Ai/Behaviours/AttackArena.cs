using System.Globalization;
using System.Numerics;
using Game.Ai;
using Game.Ai.Configs;
using Game.Ecs.Model;
using Game.Tests.Ai.Agents;
using Game.Tests.Battle;
using Korvane.ECS.Extensions;
using Korvane.MobsConfigures;
using Korvane.Shared.ECS.Shared.Constants;
using Korvane.Shared.ECS.Shared.Interfaces;
using Korvane.Shared.Enums;
using Newtonsoft.Json;

namespace Game.Tests.Ai.Behaviours;

/// <summary>Battlers on the real world host whose default attack reaches as far as their attack range stat, hitting at once.</summary>
internal sealed class AttackArena : IDisposable
{
    public const float Radius = 0.5f;
    public const float Range = 2f;

    private readonly SimpleBehaviourStateMachineFactory _machines;

    public AttackArena(float deltaTime = 1f / 60f)
    {
        Battle = new BattleWorld(deltaTime, Agents);
        _machines = new SimpleBehaviourStateMachineFactory(Battle.Host);
    }

    public BattleWorld Battle { get; }

    public RecordingAgentFactory Agents { get; } = new();

    /// <summary>A battler facing +z; with a behaviour it gets a machine with that one entry and a standing agent.</summary>
    public (BattlerEntity Battler, IBehaviourContext Blackboard) Fighter(int team, Vector3 position, BaseBehaviour? behaviour = null, float attackRate = 1f)
    {
        var battler = Battle.Spawn(team, 100f, position, RangedConfig(),
            (StatType.AttackRange, Range), (StatType.AttackRate, attackRate), (StatType.AttackDamage, 10f));
        var blackboard = _machines.CreateContext(Battle.Host);
        if (behaviour is null) return (battler, blackboard);
        var config = new BehavioursAiConfigSO { layers = [new BehavioursAiConfigSO.Layer { behaviours = [behaviour] }] };
        Battle.Configure.LinkAi(battler.ID(), _machines.CreateStateMachine(), blackboard, config);
        battler.linkedAgent.Value.isSimpleAgent = true;
        return (battler, blackboard);
    }

    /// <summary>The built pair of an asset for a battler, with "mob_config" put as the battler factory puts it.</summary>
    public (IBehaviourCheckTrigger Trigger, IBehaviourState State) Build(BaseBehaviour behaviour, BattlerEntity battler, IBehaviourContext blackboard)
    {
        blackboard.Put(StateConstants.MobConfig, battler.mobConfig.Value);
        return behaviour.Create(battler.ID(), blackboard);
    }

    /// <summary>The ticks, counted from the first, in which the battler was hit.</summary>
    public List<int> HitTicks(BattlerEntity battler) =>
        Battle.Damage.Applied.Where(hit => hit.Model.AttackDestinationBattlerId == battler.ID()).Select(hit => hit.Tick).ToList();

    public void Dispose() => Battle.Dispose();

    private static MobConfigure RangedConfig() =>
        JsonConvert.DeserializeObject<MobConfigure>(string.Format(CultureInfo.InvariantCulture,
            "{{\"key\":\"fighter\",\"radius\":{0},\"defaultAttackAttack\":{{\"attackId\":0,\"radius\":{1},\"damageDelay\":0}}}}",
            Radius, (int)StatType.AttackRange))!;
}
