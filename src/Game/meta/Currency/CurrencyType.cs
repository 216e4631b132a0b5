namespace Services.Currency;

/// <summary>A currency. Stored by member name: never rename the members.</summary>
public enum CurrencyType
{
    None = 0,
    Gold = 1,
    Gem = 2,
}
