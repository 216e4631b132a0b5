namespace Engine.Diagnostics;

/// <summary>Appends entries to a log file, flushing each one so a crash keeps what led to it.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;

    public FileLogSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        _writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read))
        {
            AutoFlush = true,
        };
        FilePath = path;
    }

    public string FilePath { get; }

    public void Write(LogLevel level, string message)
    {
        lock (_writer)
            _writer.WriteLine($"{DateTime.Now:HH:mm:ss.fff} [{ConsoleLogSink.Prefix(level)}] {message}");
    }

    public void Dispose()
    {
        lock (_writer)
            _writer.Dispose();
    }
}
