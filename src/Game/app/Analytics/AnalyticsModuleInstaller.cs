/*
 * Binds the analytics service and its adapter to their interfaces as single instances.
 */
using Engine.Di;

namespace Game.App.Analytics;

public static class AnalyticsModuleInstaller
{
    public static void Install(DiContainer container)
    {
        container.BindInterfacesTo<AnalyticsService>().AsSingle();
        container.BindInterfacesTo<AnalyticsAdapter>().AsSingle();
    }
}
