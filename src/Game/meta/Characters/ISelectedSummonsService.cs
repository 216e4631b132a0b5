using Engine.Reactive;
using MetaPart.Upgrades;

namespace MetaPart.Characters;

public interface ISelectedSummonsService
{
    /// <summary>The companions in the squad, in selection order; never the main hero.</summary>
    IReadOnlyReactiveCollection<string> SelectedCharacters { get; }

    /// <summary>The upgrade types the squad unlocks; a type two heroes unlock is listed twice.</summary>
    IReadOnlyReactiveCollection<UpgradeType> SelectedStats { get; }
}
