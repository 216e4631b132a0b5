using Game.Ai.Configs;
using Korvane.DataProviders.WaveConfigs;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace GameParts.Core.Mocs;

/// <summary>The mobs a wave can spawn, by kind.</summary>
public interface IEnemyConfigProviders
{
    /// <summary>The usable mobs of the kind (configuration, AI and view key all present); empty for a kind without any.</summary>
    IReadOnlyList<(IMobConfigure MobConfig, IBehaviourAiConfig AiConfig, string ViewKey)> GetConfig(MobType type);
}
