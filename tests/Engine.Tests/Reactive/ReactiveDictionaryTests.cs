/*
 * Checks the events of a ReactiveDictionary by writing its streams into one list of text lines, so
 * their order relative to each other counts too.
 */
using Engine.Reactive;
using R3;

namespace Engine.Tests.Reactive;

public sealed class ReactiveDictionaryTests
{
    [Fact]
    public void Each_change_is_reported_with_its_key_and_values()
    {
        // Added before anyone subscribes, so ann's first score is not reported.
        var scores = new ReactiveDictionary<string, int> { ["ann"] = 1 };
        IReadOnlyReactiveDictionary<string, int> view = scores;
        var events = new List<string>();
        view.ObserveAdd().Subscribe(e => events.Add($"add {e.Key} {e.Value}"));
        view.ObserveRemove().Subscribe(e => events.Add($"remove {e.Key} {e.Value}"));
        view.ObserveReplace().Subscribe(e => events.Add($"replace {e.Key} {e.OldValue}>{e.NewValue}"));
        view.ObserveReset().Subscribe(_ => events.Add("reset"));
        view.ObserveCountChanged().Subscribe(n => events.Add($"count {n}"));

        scores["bob"] = 2;
        // The key exists already, so this is a replace and no count follows.
        scores["ann"] = 5;
        scores.Remove("bob");
        // Removing a missing key must leave no line in the list.
        scores.Remove("nobody");
        scores.Clear();

        Assert.Equal(
            ["add bob 2", "count 2", "replace ann 1>5", "remove bob 2", "count 1", "reset", "count 0"],
            events);
    }
}
