namespace Engine.Diagnostics;

/// <summary>Receives every log entry; sinks are called on the thread that logged.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
