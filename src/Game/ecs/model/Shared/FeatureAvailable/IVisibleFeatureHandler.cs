namespace Korvane.Shared.ECS.Shared.FeatureAvailableServices;

public interface IVisibleFeatureHandler
{
    /// <summary>The same flag object for the same feature on every call.</summary>
    BaseFeatureAvailable Handler(FeatureType featureType);
}
