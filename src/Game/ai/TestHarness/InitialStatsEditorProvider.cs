using Engine.Scenes;
using Korvane.Shared.Models;

namespace AIConfigurer.RuntimeEditor.AI.AIConfigurer;

/// <summary>
/// The stats of a harness mob: set on the component itself, or taken from a stats asset; with neither, 100 health and
/// no base stats.
/// </summary>
public sealed class InitialStatsEditorProvider : Component, IStatsProvider
{
    private const float DefaultHealth = 100f;

    public bool configureByComponent;
    public float health;
    public List<StatInfoDTO> stats = [];
    public InitialEditorStasPrioviderSO? statsProvider;

    public float Health => configureByComponent ? health : statsProvider?.health ?? DefaultHealth;

    public List<StatInfoDTO> Stats => configureByComponent ? stats : statsProvider?.stats ?? [];
}
