using R3;

namespace Korvane.Shared.ECS.Shared.FeatureAvailableServices;

/// <summary>The availability flag of one lockable feature; allowed until marked otherwise.</summary>
public class BaseFeatureAvailable
{
    private readonly ReactiveProperty<bool> _allowed = new(true);

    public ReadOnlyReactiveProperty<bool> OnAllowed => _allowed;

    public void MarkAllowed(bool value) => _allowed.Value = value;
}
