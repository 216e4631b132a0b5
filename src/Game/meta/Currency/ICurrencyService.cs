using R3;

namespace Services.Currency;

public interface ICurrencyService
{
    /// <summary>The live amount; the same property on every call for a currency.</summary>
    ReadOnlyReactiveProperty<float> GetProperty(CurrencyType type);
}
