/*
 * Lets the currency service load and store its record by key.
 */
namespace Services.Currency;

public interface ICurrencySaveManager
{
    CurrencyModel GetCurrencyModel(string key, CurrencyModel defaultValue);

    void SetCurrencyModel(string key, CurrencyModel model, bool isSaveImmediately);
}
