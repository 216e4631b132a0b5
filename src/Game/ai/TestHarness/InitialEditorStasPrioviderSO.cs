using Korvane.Shared.Models;

namespace AIConfigurer.RuntimeEditor.AI.AIConfigurer;

/// <summary>A stats set a designer keeps as an asset and shares between harness mobs.</summary>
public sealed class InitialEditorStasPrioviderSO : IStatsProvider
{
    public float health;
    public List<StatInfoDTO> stats = [];

    public float Health => health;

    public List<StatInfoDTO> Stats => stats;
}
