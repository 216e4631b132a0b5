/*
 * Puts gold buttons on the debug console. Construct lets the container build the nested handler
 * and registers it through CheatsInstaller. Each button then adds a fixed amount to the currency
 * service.
 */
using CategoryAttribute = System.ComponentModel.CategoryAttribute;
using Engine.Di;
using Engine.Scenes;
using Services.Currency;

namespace Game.App.Cheats;

/// <summary>Console buttons that add gold.</summary>
public sealed class CoinCheats : Component
{
    /// <summary>
    /// Null until injection has called Construct.
    /// </summary>
    public Coins? Handler { get; set; }

    [Inject]
    public void Construct(DiContainer container)
    {
        Handler = container.Instantiate<Coins>();
        CheatsInstaller.Add(Handler);
    }

    public sealed class Coins
    {
        /// <summary>
        /// Filled by the container, so the handler must come from Instantiate; with a plain new,
        /// this field would stay null and the buttons would throw.
        /// </summary>
        [Inject] private ICurrencyServiceWritable _currencyServiceWritable = null!;

        [Category("Money")]
        public void Add10Coins() => _currencyServiceWritable.AddValue(CurrencyType.Gold, 10);

        [Category("Money")]
        public void Add100Coins() => _currencyServiceWritable.AddValue(CurrencyType.Gold, 100);

        [Category("Money")]
        public void Add1000Coins() => _currencyServiceWritable.AddValue(CurrencyType.Gold, 1_000);

        [Category("Money")]
        public void Add10000Coins() => _currencyServiceWritable.AddValue(CurrencyType.Gold, 10_000);

        [Category("Money")]
        public void Add100000Coins() => _currencyServiceWritable.AddValue(CurrencyType.Gold, 100_000);
    }
}
