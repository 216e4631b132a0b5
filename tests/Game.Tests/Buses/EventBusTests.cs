/*
 * Exercises the event bus through its public streams: a test makes its own bus, subscribes, sends
 * and compares what arrived. Records travel on the whole-bus, keyed and typed streams, while each
 * scalar kind has a keyed stream of its own. Delivery is synchronous, so the lists filled by
 * handlers can be checked right after Send returns. The later tests fix the finer rules:
 * subscription order, nested sends, disposal during delivery and exceptions thrown by handlers.
 */
using Game.App.Buses;
using R3;
using Bus = Game.App.Buses.EventBus;

namespace Game.Tests.Buses;

public sealed class EventBusTests
{
    private const string Key = "key";

    private class BaseRecord : BusData;

    private sealed class DerivedRecord : BaseRecord;

    private sealed class OtherRecord : BusData;

    /// <summary>Subscribes to every stream of <paramref name="key"/> and notes which of them fire.</summary>
    private static List<string> Listen(Bus bus, string key)
    {
        // Handlers append to this list while the bus delivers, so the caller holds a live list
        // that fills up after the method has returned. Labels appear in the order of the
        // subscriptions below, which is why a record is expected as all, record, typed.
        var seen = new List<string>();
        bus.OnTriggered.Subscribe(_ => seen.Add("all"));
        bus.OnTriggeredKey(key).Subscribe(_ => seen.Add("record"));
        bus.OnTriggeredKey<BusData>(key).Subscribe(_ => seen.Add("typed"));
        bus.OnTriggeredKeyString(key).Subscribe(_ => seen.Add("string"));
        bus.OnTriggeredKeyInt(key).Subscribe(_ => seen.Add("int"));
        bus.OnTriggeredKeyLong(key).Subscribe(_ => seen.Add("long"));
        bus.OnTriggeredKeyFloat(key).Subscribe(_ => seen.Add("float"));
        bus.OnTriggeredKeyBool(key).Subscribe(_ => seen.Add("bool"));
        return seen;
    }

    /// <summary>
    /// Each row holds a label for the failure message, the send to make, and the labels Listen
    /// should note, in order. The last row casts its null to BusData so that the record overload is
    /// chosen. That null misses the typed stream even though the stream asks for the base type
    /// BusData, because a null has no type to match.
    /// </summary>
    public static TheoryData<string, Action<Bus>, string[]> Sends => new()
    {
        { "int", b => b.Send(Key, 5), ["int"] },
        { "long", b => b.Send(Key, 5L), ["long"] },
        { "float", b => b.Send(Key, 5f), ["float"] },
        { "bool", b => b.Send(Key, true), ["bool"] },
        { "string", b => b.Send(Key, "five"), ["string"] },
        { "record", b => b.Send(Key, new OtherRecord()), ["all", "record", "typed"] },
        { "null record", b => b.Send(Key, (BusData?)null), ["all", "record"] },
    };

    [Theory]
    [MemberData(nameof(Sends))]
    public void A_value_travels_only_on_the_channel_of_its_own_kind(string kind, Action<Bus> send, string[] expected)
    {
        var bus = new Bus("test");
        var seen = Listen(bus, Key);

        send(bus);

        // The delegates in a row say little when a case fails, so the message carries the kind and
        // the labels that were really seen.
        Assert.True(expected.SequenceEqual(seen), $"{kind}: got [{string.Join(", ", seen)}]");
    }

    [Fact]
    public void Scalars_arrive_with_their_value()
    {
        var bus = new Bus("test");
        var got = new List<object>();
        bus.OnTriggeredKeyInt(Key).Subscribe(v => got.Add(v));
        bus.OnTriggeredKeyLong(Key).Subscribe(v => got.Add(v));
        bus.OnTriggeredKeyFloat(Key).Subscribe(v => got.Add(v));
        bus.OnTriggeredKeyBool(Key).Subscribe(v => got.Add(v));
        bus.OnTriggeredKeyString(Key).Subscribe(v => got.Add(v));

        bus.Send(Key, 7);
        // The largest long fits neither an int nor, exactly, a float, so a detour through a
        // narrower type would change it.
        bus.Send(Key, long.MaxValue);
        bus.Send(Key, 2.5f);
        bus.Send(Key, false);
        bus.Send(Key, "character_3");

        Assert.Equal([7, long.MaxValue, 2.5f, false, "character_3"], got);
    }

    /// <summary>
    /// A null record is a signal without a payload. It must still carry its key in the envelope,
    /// and a typed subscriber must not be called, since it would otherwise have to cope with a null
    /// of its own type.
    /// </summary>
    [Fact]
    public void A_null_record_reaches_the_whole_bus_and_untyped_subscribers_as_null()
    {
        var bus = new Bus("test");
        var envelopes = new List<EventBusData>();
        var untyped = new List<BusData?>();
        var typed = 0;
        bus.OnTriggered.Subscribe(envelopes.Add);
        bus.OnTriggeredKey(Key).Subscribe(untyped.Add);
        bus.OnTriggeredKey<BaseRecord>(Key).Subscribe(_ => typed++);

        bus.Send(Key, (BusData?)null);

        var envelope = Assert.Single(envelopes);
        Assert.Equal(Key, envelope.Key);
        Assert.Null(envelope.Data);
        Assert.Null(Assert.Single(untyped));
        Assert.Equal(0, typed);
    }

    [Fact]
    public void A_typed_subscription_takes_its_type_and_derived_types_only()
    {
        var bus = new Bus("test");
        var asBase = new List<BaseRecord>();
        var asDerived = new List<DerivedRecord>();
        bus.OnTriggeredKey<BaseRecord>(Key).Subscribe(asBase.Add);
        bus.OnTriggeredKey<DerivedRecord>(Key).Subscribe(asDerived.Add);
        var baseRecord = new BaseRecord();
        var derived = new DerivedRecord();

        bus.Send(Key, baseRecord);
        bus.Send(Key, derived);
        // A sibling type under the same key must reach neither list; it is the case that tells a
        // type filter from a plain key filter.
        bus.Send(Key, new OtherRecord());

        Assert.Equal([baseRecord, derived], asBase);
        Assert.Same(derived, Assert.Single(asDerived));
    }

    /// <summary>
    /// The rows differ from the subscribed "key" by case, by a trailing space and altogether, so a
    /// bus that trimmed or folded keys would fail.
    /// </summary>
    [Theory]
    [InlineData("Key")]
    [InlineData("key ")]
    [InlineData("other")]
    public void Keys_match_exactly_and_case_sensitively(string sentKey)
    {
        var bus = new Bus("test");
        var seen = Listen(bus, Key);

        bus.Send(sentKey, new OtherRecord());
        bus.Send(sentKey, 1);
        bus.Send(sentKey, "x");

        // Three sends leave one label: the record reaches the whole-bus stream whatever its key,
        // while the int and the string do not go there at all.
        Assert.Equal(["all"], seen);
    }

    [Fact]
    public void The_whole_bus_sees_the_records_of_every_key_in_send_order()
    {
        var bus = new Bus("test");
        var keys = new List<string>();
        bus.OnTriggered.Subscribe(e => keys.Add(e.Key));

        bus.Send("a", new OtherRecord());
        bus.Send("b", (BusData?)null);
        // This scalar shares key "a" with the first record but must not show up; if it did, the
        // list would read a, b, a, c.
        bus.Send("a", 3);
        bus.Send("c", new DerivedRecord());

        Assert.Equal(["a", "b", "c"], keys);
    }

    [Fact]
    public void Nothing_is_kept_for_later_subscribers_and_a_disposed_subscription_stops_at_once()
    {
        var bus = new Bus("test");
        var got = new List<int>();
        // Sent before anyone subscribes, so a bus that replayed its last value would put a 1 in
        // the list.
        bus.Send(Key, 1);
        // Declared ahead of the first handler because that handler captures it; it stays null
        // until the second subscription exists, hence the null check in the handler.
        IDisposable? second = null;
        var first = bus.OnTriggeredKeyInt(Key).Subscribe(v =>
        {
            got.Add(v);
            // The second subscriber is next in line for the same event when it is disposed here.
            // It must be skipped at once, or -2 would follow the 2.
            second?.Dispose();
        });
        second = bus.OnTriggeredKeyInt(Key).Subscribe(v => got.Add(-v));

        bus.Send(Key, 2);
        first.Dispose();
        // Both subscriptions are gone by now, so the 3 reaches nobody.
        bus.Send(Key, 3);

        Assert.Equal([2], got);
    }

    [Fact]
    public void A_subscription_made_during_delivery_sees_only_later_events()
    {
        var bus = new Bus("test");
        var late = new List<int>();
        var subscribed = false;
        bus.OnTriggeredKeyInt(Key).Subscribe(_ =>
        {
            // Lets only the first event add a subscription. Without the guard the second event
            // would add one more, and the test would no longer be about a single late subscriber.
            if (subscribed) return;
            subscribed = true;
            bus.OnTriggeredKeyInt(Key).Subscribe(late.Add);
        });

        bus.Send(Key, 1);
        bus.Send(Key, 2);

        // The late handler was added while 1 was being delivered and must not get it; 2 is the
        // first event sent after it joined.
        Assert.Equal([2], late);
    }

    /// <summary>
    /// Streams of different kinds share one subscription order. The outer event calls the first
    /// handler, whose nested send runs to its end (inner:1, then all:inner) before the outer event
    /// moves on to all:key and second:outer.
    /// </summary>
    [Fact]
    public void A_send_made_by_a_handler_is_delivered_in_full_before_the_outer_event_goes_on()
    {
        var bus = new Bus("test");
        var order = new List<string>();
        bus.OnTriggeredKey(Key).Subscribe(_ =>
        {
            order.Add("first:outer");
            bus.Send("inner", (BusData?)null);
        });
        bus.OnTriggeredKey("inner").Subscribe(_ => order.Add("inner:1"));
        bus.OnTriggered.Subscribe(e => order.Add($"all:{e.Key}"));
        bus.OnTriggeredKey(Key).Subscribe(_ => order.Add("second:outer"));

        bus.Send(Key, (BusData?)null);

        Assert.Equal(["first:outer", "inner:1", "all:inner", "all:key", "second:outer"], order);
    }

    /// <summary>
    /// Each row gives a stream label, a way to subscribe a given action to that stream, and a send
    /// that reaches it. The action is passed in so that the test can supply one that counts and
    /// throws.
    /// </summary>
    public static TheoryData<string, Func<Bus, Action, IDisposable>, Action<Bus>> Throwers => new()
    {
        { "typed", (b, h) => b.OnTriggeredKey<OtherRecord>(Key).Subscribe(_ => h()), b => b.Send(Key, new OtherRecord()) },
        { "untyped", (b, h) => b.OnTriggeredKey(Key).Subscribe(_ => h()), b => b.Send(Key, (BusData?)null) },
        { "whole bus", (b, h) => b.OnTriggered.Subscribe(_ => h()), b => b.Send(Key, new OtherRecord()) },
        { "int", (b, h) => b.OnTriggeredKeyInt(Key).Subscribe(_ => h()), b => b.Send(Key, 1) },
        { "string", (b, h) => b.OnTriggeredKeyString(Key).Subscribe(_ => h()), b => b.Send(Key, "s") },
    };

    [Theory]
    [MemberData(nameof(Throwers))]
    public void A_handler_exception_reaches_the_sender_and_the_subscription_stays(
        string stream, Func<Bus, Action, IDisposable> subscribe, Action<Bus> send)
    {
        var bus = new Bus("test");
        var calls = 0;
        subscribe(bus, () =>
        {
            calls++;
            throw new InvalidOperationException(stream);
        });

        var first = Assert.Throws<InvalidOperationException>(() => send(bus));
        // The repeated send shows that the first exception did not remove the subscription: a
        // dropped handler would throw nothing here and leave the count at 1.
        var second = Assert.Throws<InvalidOperationException>(() => send(bus));

        // The handler throws with the stream label as its message, so equal texts show that the
        // sender gets the handler's own exception.
        Assert.Equal(stream, first.Message);
        Assert.Equal(stream, second.Message);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void A_handler_exception_ends_that_send_before_later_subscribers()
    {
        var bus = new Bus("test");
        var later = 0;
        // Must be subscribed before the counting handler, since delivery follows subscription
        // order; the other way round the counter would reach 1 before the throw.
        using var failing = bus.OnTriggeredKeyInt(Key).Subscribe(_ => throw new InvalidOperationException("stop"));
        using var after = bus.OnTriggeredKeyInt(Key).Subscribe(_ => later++);

        Assert.Throws<InvalidOperationException>(() => bus.Send(Key, 1));

        Assert.Equal(0, later);
    }

    [Fact]
    public void Streams_also_serve_the_reactive_operators()
    {
        var bus = new Bus("test");
        var got = new List<int>();
        // Where drops the 1 and Select turns the 2 into 20. The 3 would arrive as 30 if disposing
        // the end of the chain did not also detach it from the bus.
        using var subscription = bus.OnTriggeredKeyInt(Key).Where(v => v > 1).Select(v => v * 10).Subscribe(got.Add);

        bus.Send(Key, 1);
        bus.Send(Key, 2);
        subscription.Dispose();
        bus.Send(Key, 3);

        Assert.Equal([20], got);
    }
}
