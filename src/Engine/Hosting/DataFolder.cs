using System.Text;

namespace Engine.Hosting;

/// <summary>
/// The data folder, proved usable and held for one run: a probe file is written, read back and removed, then a
/// lock file stays open without sharing. On Linux that open is an flock, so a second run cannot take it and the
/// kernel drops it when the process dies, however it dies.
/// </summary>
public sealed class DataFolder : IDisposable
{
    public const string LockFileName = "game.lock";

    // What .NET reports on Linux when the flock behind FileShare.None is held by another open.
    private const int LockHeldElsewhere = 11;

    private static readonly byte[] ProbeBytes = Encoding.ASCII.GetBytes("probe");

    private readonly FileStream _lock;

    private DataFolder(FileStream lockFile) => _lock = lockFile;

    /// <summary>Checks the folder by using it, then locks it; throws <see cref="DataFolderException"/> naming the folder and the reason.</summary>
    public static DataFolder Claim(string path)
    {
        // A lock file left by an earlier run is tried first, so a second run refused here writes nothing at all.
        var held = File.Exists(Path.Combine(path, LockFileName)) ? Lock(path) : null;
        try
        {
            Probe(path);
            return new DataFolder(held ?? Lock(path));
        }
        catch
        {
            held?.Dispose();
            throw;
        }
    }

    private static void Probe(string folder)
    {
        var probe = Path.Combine(folder, $".probe-{Environment.ProcessId}");
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None))
                stream.Write(ProbeBytes);
            if (!File.ReadAllBytes(probe).AsSpan().SequenceEqual(ProbeBytes))
                throw new IOException($"'{probe}' did not read back what was written to it.");
            File.Delete(probe);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"The data folder '{folder}' cannot be used: {ex.Message}{LeftBehind(probe)}", ex);
        }
    }

    /// <summary>Removes a probe that a failed check may have left; says so when even that fails.</summary>
    private static string LeftBehind(string probe)
    {
        if (!File.Exists(probe)) return "";
        try
        {
            File.Delete(probe);
            return "";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $" (the probe file '{probe}' is left: {ex.Message})";
        }
    }

    private static FileStream Lock(string folder)
    {
        var path = Path.Combine(folder, LockFileName);
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException ex) when (ex.HResult == LockHeldElsewhere)
        {
            throw new DataFolderException($"The data folder '{folder}' is in use by another run of the game.", ex);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"The data folder '{folder}' cannot be locked for this run ('{path}'): {ex.Message}", ex);
        }
    }

    public void Dispose() => _lock.Dispose();
}
