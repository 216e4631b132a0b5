namespace Services.Currency;

/// <summary>The stored record "currency".</summary>
public class CurrencyModel
{
    public Dictionary<CurrencyType, float> _data = [];
}
