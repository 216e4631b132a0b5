/*
 * Keeps entries in a list behind one lock, so threads sharing a flow can log while another reads;
 * Log.Capture creates it and sets the registration, whose disposal ends delivery in the disposing
 * flow.
 */
namespace Engine.Diagnostics;

/// <summary>A sink that keeps what was logged while it was attached.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly List<LogEntry> _entries = [];

    internal IDisposable? Registration { get; set; }

    public IReadOnlyList<LogEntry> Entries
    {
        // Returns a copy, so callers can walk it while entries arrive.
        get
        {
            lock (_entries)
                return [.. _entries];
        }
    }

    public IEnumerable<string> Messages(LogLevel level) =>
        Entries.Where(e => e.Level == level).Select(e => e.Message);

    public bool Contains(LogLevel level, string fragment) =>
        Messages(level).Any(m => m.Contains(fragment, StringComparison.Ordinal));

    public void Write(LogLevel level, string message)
    {
        lock (_entries)
            _entries.Add(new LogEntry(level, message));
    }

    public void Dispose() => Registration?.Dispose();
}
