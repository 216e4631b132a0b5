/*
 * Checks which events a ReactiveCollection raises for each change, and in what order. The
 * constructor subscribes to the streams through the read-only interface and writes each event as a
 * line of text into one shared list. Comparing that list therefore also checks the order between
 * streams, such as an add coming before its count.
 */
using Engine.Reactive;
using R3;

namespace Engine.Tests.Reactive;

public sealed class ReactiveCollectionTests
{
    /// <summary>
    /// Filled before the constructor subscribes, so these three items never show up in the event
    /// list.
    /// </summary>
    private readonly ReactiveCollection<string> _items = ["a", "b", "c"];
    private readonly List<string> _events = [];

    public ReactiveCollectionTests()
    {
        IReadOnlyReactiveCollection<string> view = _items;
        view.ObserveAdd().Subscribe(e => _events.Add($"add {e.Index} {e.Value}"));
        view.ObserveRemove().Subscribe(e => _events.Add($"remove {e.Index} {e.Value}"));
        view.ObserveReplace().Subscribe(e => _events.Add($"replace {e.Index} {e.OldValue}>{e.NewValue}"));
        view.ObserveMove().Subscribe(e => _events.Add($"move {e.OldIndex}>{e.NewIndex} {e.Value}"));
        view.ObserveReset().Subscribe(_ => _events.Add("reset"));
        view.ObserveCountChanged().Subscribe(n => _events.Add($"count {n}"));
    }

    [Fact]
    public void Each_change_is_reported_with_its_index_and_values()
    {
        _items.Add("d");
        _items.Insert(0, "z");
        // The items are now z, a, b, c, d, which puts b at index 2. The replace and the move that
        // follow leave the count alone and so report no count.
        _items.Remove("b");
        _items[1] = "A";
        _items.Move(0, 3);
        _items.Clear();

        Assert.Equal(
            [
                "add 3 d", "count 4",
                "add 0 z", "count 5",
                "remove 2 b", "count 4",
                "replace 1 a>A",
                "move 0>3 z",
                "reset", "count 0",
            ],
            _events);
        Assert.Empty(_items);
    }

    [Fact]
    public void Move_leaves_the_item_at_the_new_index()
    {
        _items.Move(2, 0);

        Assert.Equal(["c", "a", "b"], _items);
    }

    [Fact]
    public void Failed_changes_report_nothing()
    {
        Assert.False(_items.Remove("missing"));
        // Index 3 is one past the last item. The move has to be refused before the item is taken
        // out, or the list below would be short.
        Assert.Throws<ArgumentOutOfRangeException>(() => _items.Move(0, 3));

        Assert.Equal(["a", "b", "c"], _items);
        Assert.Empty(_events);
    }

    [Fact]
    public void Dispose_completes_the_streams()
    {
        var completed = false;
        // The second callback runs when the stream completes, which is the only thing this test
        // looks at.
        _items.ObserveAdd().Subscribe(_ => { }, _ => completed = true);

        _items.Dispose();

        Assert.True(completed);
    }
}
