/*
 * Checks that currency amounts are restored from one JSON record under the key "currency" and
 * saved on each real change. Services are built over a temporary store, and reopening that store
 * shows what has reached the disk. Subscribers and the saved record are compared to fix the order:
 * first the store, then the listeners.
 */
using Game.App.Data;
using Game.Tests.Data;
using R3;
using Services.Currency;

namespace Game.Tests.Currency;

public sealed class CurrencyServiceTests : IDisposable
{
    private readonly TempStore _store = new();

    public void Dispose() => _store.Dispose();

    /// <summary>
    /// Amounts set in the store beforehand are what the new service starts from.
    /// </summary>
    private CurrencyService NewService() => new(new CurrencySaveManager(new DataManager(_store.Store)));

    private string? StoredOnDisk() => _store.Reopen().GetString("currency", null!);

    [Fact]
    public void A_fresh_start_reads_zero_writes_nothing_and_the_first_change_is_flushed_at_once()
    {
        var service = NewService();
        Assert.Equal(0f, service.GetProperty(CurrencyType.Gold).CurrentValue);
        // Reading an amount must not create the record.
        Assert.Null(StoredOnDisk());

        service.AddValue(CurrencyType.Gold, 10);

        Assert.Equal("""{"_data":{"Gold":10.0}}""", StoredOnDisk());
    }

    [Fact]
    public void A_stored_record_is_restored_and_kept_when_another_currency_changes()
    {
        _store.Store.SetString("currency", """{"_data":{"Gold":150.0}}""");
        var service = NewService();
        Assert.Equal(0f, service.GetProperty(CurrencyType.Gem).CurrentValue);

        service.AddValue(CurrencyType.Gem, 3);

        Assert.Equal(150f, service.GetProperty(CurrencyType.Gold).CurrentValue);
        // A save writes the whole map, so the untouched Gold has to be carried along.
        Assert.Equal("""{"_data":{"Gold":150.0,"Gem":3.0}}""", StoredOnDisk());
    }

    [Fact]
    public void Overspending_is_stored_as_it_is_and_non_changes_neither_notify_nor_write()
    {
        var service = NewService();
        service.SetValue(CurrencyType.Gold, 200);
        var seen = new List<float>();
        // The subscription delivers the held 200 at once, so that value opens the list.
        using var subscription = service.GetProperty(CurrencyType.Gold).Subscribe(seen.Add);

        service.AddValue(CurrencyType.Gold, 0);
        service.SetValue(CurrencyType.Gold, 200);
        // With the key gone, the record checked below can only come from the next change: 200 -
        // 500 = -300, with no floor at zero.
        _store.Store.DeleteKey("currency");
        service.AddValue(CurrencyType.Gold, -500);

        Assert.Equal([200f, -300f], seen);
        Assert.Equal("""{"_data":{"Gold":-300.0}}""", StoredOnDisk());
    }

    [Fact]
    public void The_record_is_stored_before_other_subscribers_hear_of_a_change()
    {
        var service = NewService();
        string? storedWhenNotified = null;
        // Skip(1) passes over the value delivered on subscribing, so the handler runs only for the
        // change.
        using var subscription = service.GetProperty(CurrencyType.Gold).Skip(1)
            .Subscribe(_ => storedWhenNotified = _store.Store.GetString("currency", null!));

        service.AddValue(CurrencyType.Gold, 5);

        Assert.Equal("""{"_data":{"Gold":5.0}}""", storedWhenNotified);
        // One property object per currency, so a subscription stays valid however often the
        // property is fetched.
        Assert.Same(service.GetProperty(CurrencyType.Gold), service.GetProperty(CurrencyType.Gold));
    }
}
