namespace Engine.Storage;

/// <summary>The store's file exists but cannot be used, and starting without it would hide the player's data.</summary>
public sealed class StoreFileException(string filePath, string reason, Exception? inner = null)
    : IOException($"Preferences file '{filePath}' cannot be used: {reason.TrimEnd('.')}. It was left as it is; fix its access or move it away, then start again.", inner)
{
    public string FilePath { get; } = filePath;
}
