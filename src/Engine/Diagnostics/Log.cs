namespace Engine.Diagnostics;

/// <summary>
/// The engine's log. Global on purpose: any code, scene object or service may log, as an engine log is.
/// Messages are passed on exactly as given, rich-text markup included.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static ILogSink[] _sinks = [];

    public static void Info(string message) => Write(LogLevel.Information, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception) => Write(LogLevel.Exception, exception.ToString());

    public static void Write(LogLevel level, string message)
    {
        foreach (var sink in _sinks)
            sink.Write(level, message);
    }

    /// <summary>Adds a sink until the returned handle is disposed.</summary>
    public static IDisposable AddSink(ILogSink sink)
    {
        lock (Gate)
            _sinks = [.. _sinks, sink];
        return new SinkRegistration(sink);
    }

    /// <summary>Collects every entry logged until disposed; for tests.</summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture();
        capture.Registration = AddSink(capture);
        return capture;
    }

    private static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
            _sinks = Array.FindAll(_sinks, s => !ReferenceEquals(s, sink));
    }

    private sealed class SinkRegistration(ILogSink sink) : IDisposable
    {
        private ILogSink? _sink = sink;

        public void Dispose()
        {
            if (_sink is null) return;
            RemoveSink(_sink);
            _sink = null;
        }
    }
}
