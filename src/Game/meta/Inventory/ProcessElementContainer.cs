/*
 * Offers an item to the handlers and stops at the first that passes both ShouldHandle and
 * ShouldAdd; an item that none accepts is dropped silently. PutHandler returns a token whose
 * disposal both unlists and disposes the handler, so the container owns it from then on.
 */
namespace MetaPart.Inventory;

/// <summary>The put handlers, asked in registration order.</summary>
public sealed class ProcessElementContainer : IProcessElementContainer
{
    private readonly List<(IProcessElementHandler Handler, Registration Token)> _handlers = [];

    public IDisposable PutHandler(IProcessElementHandler handler)
    {
        foreach (var (registered, token) in _handlers)
        {
            if (ReferenceEquals(registered, handler)) return token;
        }
        var registration = new Registration(this, handler);
        _handlers.Add((handler, registration));
        return registration;
    }

    public void PutElement(IInventoryItem item)
    {
        foreach (var (handler, _) in _handlers)
        {
            if (!handler.ShouldHandle(item) || !handler.ShouldAdd(item)) continue;
            handler.ProcessAdd(item);
            return;
        }
    }

    private void End(IProcessElementHandler handler)
    {
        // Disposing a token again, with the handler no longer listed, removes nothing and so does
        // not dispose it twice.
        if (_handlers.RemoveAll(h => ReferenceEquals(h.Handler, handler)) > 0) handler.Dispose();
    }

    private sealed class Registration(ProcessElementContainer owner, IProcessElementHandler handler) : IDisposable
    {
        public void Dispose() => owner.End(handler);
    }
}
