/*
 * Binds the currency store and the service built on it, each as one shared instance.
 */
using Engine.Di;

namespace Services.Currency;

public sealed class CurrencyInstaller : MonoInstaller
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<CurrencySaveManager>().AsSingle();
        Container.BindInterfacesAndSelfTo<CurrencyService>().AsSingle();
    }
}
