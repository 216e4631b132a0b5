/*
 * Hands the currency record straight to and from the data manager; key, default and flush choice
 * come from the caller.
 */
using Game.App.Data;

namespace Services.Currency;

public sealed class CurrencySaveManager(IDataManager dataManager) : ICurrencySaveManager
{
    public CurrencyModel GetCurrencyModel(string key, CurrencyModel defaultValue) => dataManager.GetObject(key, defaultValue);

    public void SetCurrencyModel(string key, CurrencyModel model, bool isSaveImmediately) => dataManager.SetObject(key, model, isSaveImmediately);
}
