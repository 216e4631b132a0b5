/*
 * Checks the delivery rules of SyncSubject, which calls its subscribers one after another inside
 * OnNext and lets a handler's exception through to the sender. Handlers write a label and the
 * value into the shared list, so one comparison shows who was called, with what and in which
 * order. Several tests subscribe, unsubscribe or throw in the middle of a delivery.
 */
using Engine.Reactive;
using R3;

namespace Engine.Tests.Reactive;

public sealed class SyncSubjectTests
{
    private readonly SyncSubject<int> _subject = new();
    private readonly List<string> _seen = [];

    [Fact]
    public void Delivers_to_subscribers_in_subscription_order()
    {
        _subject.Subscribe(v => _seen.Add($"a{v}"));
        _subject.Subscribe(v => _seen.Add($"b{v}"));
        _subject.Subscribe(v => _seen.Add($"c{v}"));

        _subject.OnNext(1);

        Assert.Equal(["a1", "b1", "c1"], _seen);
    }

    [Fact]
    public void Handler_exception_ends_the_delivery_reaches_the_sender_and_keeps_every_subscription()
    {
        _subject.Subscribe(v => _seen.Add($"a{v}"));
        _subject.Subscribe(v => throw new InvalidOperationException($"bad {v}"));
        _subject.Subscribe(v => _seen.Add($"c{v}"));

        var first = Assert.Throws<InvalidOperationException>(() => _subject.OnNext(1));
        var second = Assert.Throws<InvalidOperationException>(() => _subject.OnNext(2));

        Assert.Equal("bad 1", first.Message);
        Assert.Equal("bad 2", second.Message);
        // The first handler runs before the throw and the third is never reached. That a2 appears
        // and the second send throws again shows that the failure removed neither of those
        // subscriptions.
        Assert.Equal(["a1", "a2"], _seen);
    }

    [Fact]
    public void Only_the_first_failing_handler_runs_and_its_exception_reaches_the_sender()
    {
        _subject.Subscribe(_ => throw new InvalidOperationException("one"));
        _subject.Subscribe(_ => throw new ArgumentException("two"));

        var error = Assert.Throws<InvalidOperationException>(() => _subject.OnNext(1));

        Assert.Equal("one", error.Message);
    }

    [Fact]
    public void Subscription_made_during_delivery_gets_only_later_values()
    {
        _subject.Subscribe(v =>
        {
            _seen.Add($"a{v}");
            // Subscribes only on the first value, or each send would add another handler. The
            // newcomer misses the 1 being delivered, so new2 appears without new1.
            if (v == 1) _subject.Subscribe(w => _seen.Add($"new{w}"));
        });

        _subject.OnNext(1);
        _subject.OnNext(2);

        Assert.Equal(["a1", "a2", "new2"], _seen);
    }

    [Fact]
    public void Unsubscribing_during_delivery_stops_delivery_to_that_subscriber()
    {
        // Declared ahead of the first handler, which captures the variable and uses it only once a
        // value is sent, by when it has been assigned.
        IDisposable? second = null;
        _subject.Subscribe(v =>
        {
            _seen.Add($"a{v}");
            // Runs before b has had its turn, so b misses even the value being delivered. It runs
            // again for the second value, so disposing twice must do no harm.
            second!.Dispose();
        });
        second = _subject.Subscribe(v => _seen.Add($"b{v}"));
        _subject.Subscribe(v => _seen.Add($"c{v}"));

        _subject.OnNext(1);
        _subject.OnNext(2);

        Assert.Equal(["a1", "c1", "a2", "c2"], _seen);
    }

    [Fact]
    public void Keeps_no_value_for_late_subscribers()
    {
        _subject.OnNext(1);
        _subject.Subscribe(v => _seen.Add($"a{v}"));

        _subject.OnNext(2);

        Assert.Equal(["a2"], _seen);
    }

    [Fact]
    public void Feeds_r3_operators_and_completes_them()
    {
        var completed = false;
        using var evens = _subject.Where(v => v % 2 == 0).Subscribe(v => _seen.Add($"even{v}"), _ => completed = true);

        _subject.OnNext(1);
        _subject.OnNext(2);
        _subject.OnCompleted();
        // An even number would pass the filter, so its absence from the list shows that nothing is
        // delivered after completion.
        _subject.OnNext(4);

        Assert.Equal(["even2"], _seen);
        Assert.True(completed);
        Assert.True(_subject.IsCompleted);
    }
}
