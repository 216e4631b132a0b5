using R3;

namespace Services.Currency;

/// <summary>Gold and gems: one live amount per currency, written back and flushed on every change.</summary>
public sealed class CurrencyService : ICurrencyService, ICurrencyServiceWritable, IDisposable
{
    private const string Key = "currency";

    private readonly ICurrencySaveManager _saveManager;
    private readonly Dictionary<CurrencyType, ReactiveProperty<float>> _properties = [];
    private readonly CurrencyModel _model;

    public CurrencyService(ICurrencySaveManager saveManager)
    {
        _saveManager = saveManager;
        _model = saveManager.GetCurrencyModel(Key, new CurrencyModel());
    }

    public ReadOnlyReactiveProperty<float> GetProperty(CurrencyType type) => Property(type);

    public void AddValue(CurrencyType type, float amount)
    {
        var property = Property(type);
        property.Value += amount;
    }

    public void SetValue(CurrencyType type, float amount) => Property(type).Value = amount;

    public void Dispose()
    {
        foreach (var property in _properties.Values)
            property.Dispose();
    }

    private ReactiveProperty<float> Property(CurrencyType type)
    {
        if (_properties.TryGetValue(type, out var existing)) return existing;
        var property = new ReactiveProperty<float>(_model._data.GetValueOrDefault(type));
        // The service's own subscription comes first, so the record is stored before anyone else hears of a change.
        property.Skip(1).Subscribe(value =>
        {
            _model._data[type] = value;
            _saveManager.SetCurrencyModel(Key, _model, isSaveImmediately: true);
        });
        _properties.Add(type, property);
        return property;
    }
}
