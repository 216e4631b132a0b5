namespace Services.Currency;

public interface ICurrencyServiceWritable
{
    /// <summary>Adds to the amount; a negative amount spends, with no lower bound.</summary>
    void AddValue(CurrencyType type, float amount);

    void SetValue(CurrencyType type, float amount);
}
