using Engine.Storage;

namespace Game.Tests.Data;

/// <summary>A key-value store in a fresh temporary folder; <see cref="Reopen"/> reads what reached the disk.</summary>
internal sealed class TempStore : IDisposable
{
    public TempStore()
    {
        Folder = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
        Store = new KeyValueStore(Folder);
    }

    public string Folder { get; }

    public KeyValueStore Store { get; }

    public KeyValueStore Reopen() => new(Folder);

    public void Dispose()
    {
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }
}
