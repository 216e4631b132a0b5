using Game.Ai.Configs;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace MetaPart.Characters;

public static class Configs
{
    /// <summary>What a hero is made of: its configuration, its AI (null when it has none) and its view's asset key.</summary>
    public sealed record Data(IMobConfigure mobConfig, IBehaviourAiConfig? aiConfig, string viewGuid)
    {
        public readonly IMobConfigure mobConfig = mobConfig;
        public readonly IBehaviourAiConfig? aiConfig = aiConfig;
        public readonly string viewGuid = viewGuid;
    }
}
