using Engine.Hosting;

namespace Engine.Diagnostics;

/// <summary>
/// The engine's log. Global on purpose: any code, scene object or service may log, as an engine log is.
/// A line goes to the sinks of the host running on this thread and to the captures open in this thread or
/// async flow, so hosts side by side keep their own log files. Messages are passed on exactly as given,
/// rich-text markup included.
/// </summary>
public static class Log
{
    // Captures follow the flow that opened them, so tests side by side each see only their own lines.
    private static readonly AsyncLocal<LogCapture[]?> Captures = new();

    public static void Info(string message) => Write(LogLevel.Information, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception) => Write(LogLevel.Exception, exception.ToString());

    public static void Write(LogLevel level, string message)
    {
        if (GameHost.Current is { } host)
        {
            var sinks = host.LogSinks;
            for (var i = 0; i < sinks.Count; i++)
                sinks[i].Write(level, message);
        }
        if (Captures.Value is { } captures)
        {
            foreach (var capture in captures)
                capture.Write(level, message);
        }
    }

    /// <summary>Collects every entry logged in this thread or async flow until disposed; for tests.</summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture();
        Captures.Value = [.. Captures.Value ?? [], capture];
        capture.Registration = new CaptureRegistration(capture);
        return capture;
    }

    private sealed class CaptureRegistration(LogCapture capture) : IDisposable
    {
        private LogCapture? _capture = capture;

        public void Dispose()
        {
            if (_capture is null || Captures.Value is not { } captures) return;
            var rest = Array.FindAll(captures, c => !ReferenceEquals(c, _capture));
            Captures.Value = rest.Length == 0 ? null : rest;
            _capture = null;
        }
    }
}
