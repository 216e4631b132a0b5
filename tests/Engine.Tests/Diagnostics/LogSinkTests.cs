/*
 * Checks how the log sinks behave when their output fails, and how a new log file treats the old
 * one. The failure tests swap Console.Error or Console.Out, which belong to the whole process, and
 * put them back in a finally block.
 */
using Engine.Diagnostics;

namespace Engine.Tests.Diagnostics;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters while a
/// console stream is replaced.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class LogSinkTests
{
    [Fact]
    public void A_file_that_cannot_take_a_line_drops_it_and_says_so_once_on_the_console()
    {
        var console = new StringWriter();
        var before = Console.Error;
        Console.SetError(console);
        try
        {
            // Every write to /dev/full fails as a full disk does.
            using var sink = new FileLogSink("/dev/full");
            sink.Write(LogLevel.Information, "first");
            sink.Write(LogLevel.Error, "second");
        }
        finally
        {
            Console.SetError(before);
        }

        // Two writes failed but one line is expected, so the second failure must stay silent.
        var line = Assert.Single(console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("'/dev/full'", line, StringComparison.Ordinal);
        Assert.Contains("No space left on device", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_console_that_cannot_take_a_line_drops_it()
    {
        var before = Console.Out;
        Console.SetOut(new RefusingWriter());
        try
        {
            // There is no assertion: the test passes when the writer's IOException does not escape
            // from Write.
            new ConsoleLogSink().Write(LogLevel.Information, "lost");
        }
        finally
        {
            Console.SetOut(before);
        }
    }

    [Fact]
    public void A_new_log_keeps_the_previous_one_beside_it()
    {
        var dir = Path.Combine(Path.GetTempPath(), "engine-tests", Guid.NewGuid().ToString("N"));
        var path = Path.Combine(dir, "game.log");
        // The first sink is closed before the second starts on the same path. The directory is
        // new, so StartNew has to create it.
        using (var first = FileLogSink.StartNew(path))
            first.Write(LogLevel.Information, "run one");
        using (var second = FileLogSink.StartNew(path))
            second.Write(LogLevel.Information, "run two");

        // Only the end is compared, which leaves whatever precedes the level out of the test.
        Assert.EndsWith("[info] run one" + Environment.NewLine, File.ReadAllText(path + ".1"));
        Assert.EndsWith("[info] run two" + Environment.NewLine, File.ReadAllText(path));
    }

    private sealed class RefusingWriter : TextWriter
    {
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

        /// <summary>
        /// The other TextWriter methods keep their base behaviour, so the failure appears only
        /// through this overload.
        /// </summary>
        public override void WriteLine(string? value) => throw new IOException("Input/output error");
    }
}
