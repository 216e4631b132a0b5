using System.Text;

namespace Engine.Diagnostics;

/// <summary>
/// Appends entries to a log file, each written straight through so a crash keeps what led to it. A line the
/// file cannot take (a full disk) is dropped, and the console is told once.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly FileStream _stream;
    private bool _failed;

    public FileLogSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        // Unbuffered, so a line that failed is gone instead of coming back with the next one.
        _stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        FilePath = path;
    }

    public string FilePath { get; }

    /// <summary>Keeps the previous run's log as <c>.1</c> beside it, then starts the file anew.</summary>
    public static FileLogSink StartNew(string path)
    {
        if (File.Exists(path)) File.Move(path, path + ".1", overwrite: true);
        return new FileLogSink(path);
    }

    public void Write(LogLevel level, string message)
    {
        var bytes = Utf8.GetBytes($"{DateTime.Now:HH:mm:ss.fff} [{ConsoleLogSink.Prefix(level)}] {message}{Environment.NewLine}");
        lock (_stream)
        {
            try
            {
                _stream.Write(bytes);
            }
            catch (IOException ex)
            {
                if (_failed) return;
                _failed = true;
                ConsoleLogSink.WriteOrDrop(Console.Error, $"[error] The log file '{FilePath}' cannot take more lines ({ex.Message}); lines it cannot take are dropped.");
            }
        }
    }

    public void Dispose()
    {
        lock (_stream)
            _stream.Dispose();
    }
}
