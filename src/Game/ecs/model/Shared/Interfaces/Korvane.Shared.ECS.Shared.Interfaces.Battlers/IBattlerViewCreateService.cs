namespace Korvane.Shared.ECS.Shared.Interfaces.Battlers;

public interface IBattlerViewCreateService
{
    /// <summary>Instantiates the battler's view and links it; false when the battler, its view or the view's references are missing, or on cancellation.</summary>
    Task<bool> LinkViewWithBattler(long battlerId, CancellationToken cancellationToken);
}
