using Game.Ai.Configs;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace MetaPart.Characters;

/// <summary>One hero of the characters asset.</summary>
public sealed class CharacterInfo
{
    public IMobConfigureProvider? config;
    public IBehaviourAiConfig? ai;
    public string view = "";
}
