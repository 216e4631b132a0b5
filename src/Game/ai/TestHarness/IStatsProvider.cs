using Korvane.Shared.Models;

namespace AIConfigurer.RuntimeEditor.AI.AIConfigurer;

/// <summary>The health and base stats a harness mob starts with.</summary>
public interface IStatsProvider
{
    float Health { get; }

    List<StatInfoDTO> Stats { get; }
}
