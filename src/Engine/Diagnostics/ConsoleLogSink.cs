namespace Engine.Diagnostics;

/// <summary>Writes entries to the console; a line the console cannot take (a closed terminal, a full pipe) is dropped.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        var writer = level == LogLevel.Information ? Console.Out : Console.Error;
        WriteOrDrop(writer, $"[{Prefix(level)}] {message}");
    }

    /// <summary>Logging must never be what stops the game, so a console that refuses a line loses only that line.</summary>
    internal static void WriteOrDrop(TextWriter writer, string line)
    {
        try
        {
            writer.WriteLine(line);
        }
        catch (IOException)
        {
        }
    }

    internal static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Information => "info",
        LogLevel.Warning => "warn",
        LogLevel.Error => "error",
        _ => "exception",
    };
}
