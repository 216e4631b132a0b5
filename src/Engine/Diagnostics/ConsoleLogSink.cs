namespace Engine.Diagnostics;

public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        var writer = level == LogLevel.Information ? Console.Out : Console.Error;
        writer.WriteLine($"[{Prefix(level)}] {message}");
    }

    internal static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Information => "info",
        LogLevel.Warning => "warn",
        LogLevel.Error => "error",
        _ => "exception",
    };
}
