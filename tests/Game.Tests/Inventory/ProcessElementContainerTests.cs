/*
 * Checks how ProcessElementContainer chooses a handler for an item. Handlers are asked in the
 * order of registration, and the first to agree to both questions processes the item and ends the
 * search. All the test handlers write to one shared list, so a single comparison covers the order
 * of calls across them.
 */
using MetaPart.Inventory;

namespace Game.Tests.Inventory;

public sealed class ProcessElementContainerTests
{
    [Fact]
    public void The_first_handler_that_handles_and_adds_gets_the_item_and_an_ended_registration_disposes_its_handler()
    {
        var elements = new ProcessElementContainer();
        var calls = new List<string>();
        var refuses = new Handler("refuses", calls, handles: true, adds: false);
        var first = new Handler("first", calls, handles: true, adds: true);
        var second = new Handler("second", calls, handles: true, adds: true);
        elements.PutHandler(refuses);
        var registration = elements.PutHandler(first);
        elements.PutHandler(second);
        var item = new Item("x");

        // The first handler says yes to handling but no to adding, so the search goes on; the next
        // one accepts, and \"second\" is not even asked.
        elements.PutElement(item);
        // Ending the registration disposes the handler at once and takes it out of the search, so
        // the same item now reaches \"second\".
        registration.Dispose();
        elements.PutElement(item);

        Assert.Equal(["refuses handles", "refuses adds", "first handles", "first adds", "first processes",
                      "first disposed",
                      "refuses handles", "refuses adds", "second handles", "second adds", "second processes"], calls);
        // Registering a handler again gives back the same registration object, not a new one.
        Assert.Same(elements.PutHandler(second), elements.PutHandler(second));
    }

    private sealed record Item(string ID) : IInventoryItem
    {
        public int Count => 1;

        public InventroyItemPayload? Payload => null;
    }

    private sealed class Handler(string name, List<string> calls, bool handles, bool adds) : IProcessElementHandler
    {
        public bool ShouldHandle(IInventoryItem item)
        {
            calls.Add($"{name} handles");
            return handles;
        }

        public bool ShouldAdd(IInventoryItem item)
        {
            calls.Add($"{name} adds");
            return adds;
        }

        public void ProcessAdd(IInventoryItem item) => calls.Add($"{name} processes");

        public void Dispose() => calls.Add($"{name} disposed");
    }
}
