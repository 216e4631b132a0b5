using Engine.Diagnostics;

namespace Engine.Hosting;

/// <summary>
/// An ordered list of per-frame callbacks that tolerates adds and removes while it runs and keeps running
/// after a callback throws: the fault is logged and the next callback goes on.
/// </summary>
public sealed class FrameCallbacks
{
    private readonly List<Entry> _entries = [];
    private int _running;
    private bool _needsCompaction;

    public int Count => _entries.Count(e => !e.Removed);

    public IDisposable Add(Action callback)
    {
        var entry = new Entry(this, callback);
        _entries.Add(entry);
        return entry;
    }

    public void Run()
    {
        _running++;
        try
        {
            // Entries added during the run wait for the next frame.
            var count = _entries.Count;
            for (var i = 0; i < count; i++)
            {
                var entry = _entries[i];
                if (entry.Removed) continue;
                try
                {
                    entry.Callback();
                }
                catch (Exception ex)
                {
                    Log.Exception(ex);
                }
            }
        }
        finally
        {
            _running--;
        }
        if (_running == 0 && _needsCompaction)
        {
            _entries.RemoveAll(e => e.Removed);
            _needsCompaction = false;
        }
    }

    private void Remove(Entry entry)
    {
        entry.Removed = true;
        if (_running > 0) _needsCompaction = true;
        else _entries.Remove(entry);
    }

    private sealed class Entry(FrameCallbacks owner, Action callback) : IDisposable
    {
        public Action Callback { get; } = callback;

        public bool Removed { get; set; }

        public void Dispose()
        {
            if (Removed) return;
            owner.Remove(this);
        }
    }
}
