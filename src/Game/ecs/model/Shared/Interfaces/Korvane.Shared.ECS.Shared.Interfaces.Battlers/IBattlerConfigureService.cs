using Game.Ai.Configs;
using Korvane.Shared.Enums;
using Korvane.Shared.Models;

namespace Korvane.Shared.ECS.Shared.Interfaces.Battlers;

/// <summary>Links a battler to its behaviour machine and writes its base stats.</summary>
public interface IBattlerConfigureService
{
    void LinkAi(long battlerId, IAiStateMachine stateMachine, IBehaviourContext behaviourContext, IBehaviourAiConfig aiConfig);

    void FillStats(long battlerId, IReadOnlyList<StatInfoDTO> stats);

    void FillStat(long battlerId, StatInfoDTO stat);

    void RemoveStat(long battlerId, StatType stat);

    void ReplaceStat(long battlerId, StatInfoDTO statInfoDto);
}
