using System.Diagnostics;
using System.Text;
using Game.App;

namespace Game.Tests.Support;

/// <summary>
/// The built game as a player starts it: <c>dotnet Game.dll</c> from the test output in a child process, with
/// its own environment, optionally as the unprivileged user (as root, permissions refuse nothing) or inside a
/// shell script that arranges the file system first.
/// </summary>
public sealed class BuiltGame : IDisposable
{
    private const int NobodyId = 65534;
    private static readonly TimeSpan ExitTimeout = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly StringBuilder _out = new();
    private readonly StringBuilder _error = new();

    private BuiltGame(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, e) => Append(_out, e.Data);
        _process.ErrorDataReceived += (_, e) => Append(_error, e.Data);
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public static string Dll => Path.Combine(AppContext.BaseDirectory, "Game.dll");

    public static bool IsRoot => Environment.IsPrivilegedProcess;

    /// <summary>Runs <c>dotnet Game.dll</c> with the arguments; <paramref name="environment"/> sets (or, with null, removes) variables.</summary>
    /// <param name="acceptPrivacy">Adds <c>--accept-privacy</c>, so a fresh folder goes on past the privacy popup.</param>
    public static BuiltGame Start(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, bool unprivileged = false, bool acceptPrivacy = true)
    {
        if (acceptPrivacy) args = args.Append(GameCommandLine.AcceptPrivacyOption.Name);
        var start = new ProcessStartInfo(unprivileged && IsRoot ? "setpriv" : "dotnet");
        if (unprivileged && IsRoot)
        {
            foreach (var a in new[] { $"--reuid={NobodyId}", $"--regid={NobodyId}", "--clear-groups", "dotnet" })
                start.ArgumentList.Add(a);
        }
        start.ArgumentList.Add(Dll);
        foreach (var a in args)
            start.ArgumentList.Add(a);
        return new BuiltGame(WithEnvironment(start, environment));
    }

    /// <summary>Runs a shell script; <c>$GAME</c> in it starts the built game.</summary>
    public static BuiltGame StartScript(string script, params string[] scriptArgs)
    {
        var start = new ProcessStartInfo("sh");
        foreach (var a in new[] { "-c", script, "sh" }.Concat(scriptArgs))
            start.ArgumentList.Add(a);
        start.Environment["GAME"] = $"dotnet {Dll}";
        return new BuiltGame(start);
    }

    /// <summary>Runs any command line, as a player types it; the README's command, say.</summary>
    public static BuiltGame StartCommand(string workingDirectory, IReadOnlyDictionary<string, string?> environment, string file, params string[] args)
    {
        var start = new ProcessStartInfo(file) { WorkingDirectory = workingDirectory };
        foreach (var a in args)
            start.ArgumentList.Add(a);
        return new BuiltGame(WithEnvironment(start, environment));
    }

    public static GameExit Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, bool unprivileged = false, bool acceptPrivacy = true)
    {
        using var game = Start(args, environment, unprivileged, acceptPrivacy);
        return game.WaitForExit();
    }

    /// <summary>A folder the unprivileged user may use; under it, the test arranges the data folder.</summary>
    public static string NewFolder()
    {
        var dir = Path.Combine(Path.GetTempPath(), "game-child-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        if (OperatingSystem.IsWindows()) return dir;
        // Let the unprivileged user in; the shared root is sticky like /tmp.
        File.SetUnixFileMode(Path.GetDirectoryName(dir)!, (UnixFileMode)0b111_111_111 | UnixFileMode.StickyBit);
        File.SetUnixFileMode(dir, (UnixFileMode)0b111_111_111);
        return dir;
    }

    /// <summary>Sends a signal by name (TERM, HUP, ...).</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start("kill", ["-s", name, _process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    /// <summary>Waits for the game to end; a game that does not is killed and the test fails.</summary>
    public GameExit WaitForExit()
    {
        if (!_process.WaitForExit(ExitTimeout))
        {
            _process.Kill(entireProcessTree: true);
            Assert.Fail($"The game did not exit within {ExitTimeout.TotalSeconds} s. Output: {Text(_out)} Errors: {Text(_error)}");
        }
        _process.WaitForExit();
        return new GameExit(_process.ExitCode, Text(_out), Text(_error));
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }

    private static ProcessStartInfo WithEnvironment(ProcessStartInfo start, IReadOnlyDictionary<string, string?>? environment)
    {
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        return start;
    }

    private static void Append(StringBuilder text, string? line)
    {
        if (line is null) return;
        lock (text)
            text.AppendLine(line);
    }

    private static string Text(StringBuilder text)
    {
        lock (text)
            return text.ToString();
    }
}
