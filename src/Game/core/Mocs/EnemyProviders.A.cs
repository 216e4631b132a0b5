using Game.Ai.Configs;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace GameParts.Core.Mocs;

public sealed partial class EnemyProviders
{
    /// <summary>One mob: its configuration asset, its AI configuration and the key of its view template.</summary>
    public sealed class A
    {
        public IMobConfigureProvider? config;
        public IBehaviourAiConfig? aiBehaviour;
        public string template = "";
    }
}
