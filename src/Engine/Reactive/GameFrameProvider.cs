using Engine.Timing;
using R3;

namespace Engine.Reactive;

/// <summary>Runs R3's frame work items once per frame in the phase that calls <see cref="Run"/>.</summary>
internal sealed class GameFrameProvider(GameTime time) : FrameProvider
{
    private readonly object _gate = new();
    private readonly List<IFrameRunnerWorkItem> _incoming = [];
    private readonly List<IFrameRunnerWorkItem> _items = [];

    public override long GetFrameCount() => time.FrameCount;

    // R3 registers from whatever thread an operator runs on (ObserveOn back to the frame), hence the lock.
    public override void Register(IFrameRunnerWorkItem callback)
    {
        lock (_gate)
            _incoming.Add(callback);
    }

    public void Run()
    {
        // Items registered while this runs wait in the incoming list for the next frame.
        lock (_gate)
        {
            _items.AddRange(_incoming);
            _incoming.Clear();
        }
        var frame = time.FrameCount;
        var count = _items.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var item = _items[i];
            bool keep;
            try
            {
                keep = item.MoveNext(frame);
            }
            catch (Exception ex)
            {
                // A work item that throws would throw every frame; drop it and report as R3 reports its own faults.
                keep = false;
                ObservableSystem.GetUnhandledExceptionHandler()(ex);
            }
            if (keep) _items[kept++] = item;
        }
        _items.RemoveRange(kept, count - kept);
    }
}
