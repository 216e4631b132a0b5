using Korvane.Shared.ECS.Shared.FeatureAvailableServices;

namespace Game.App.FeatureGates;

public sealed partial class FeaturesAvailableInstaller
{
    /// <summary>One gate per feature, made allowed on its first request and kept for the run.</summary>
    public sealed class VisibleFeatureHandler : IVisibleFeatureHandler
    {
        private readonly Dictionary<FeatureType, BaseFeatureAvailable> _handlers = [];

        public BaseFeatureAvailable Handler(FeatureType featureType)
        {
            if (!_handlers.TryGetValue(featureType, out var gate))
            {
                gate = new BaseFeatureAvailable();
                _handlers.Add(featureType, gate);
            }
            return gate;
        }
    }
}
