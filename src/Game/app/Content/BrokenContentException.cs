namespace Game.App.Content;

/// <summary>A content file the game cannot start with; the message is the one line the player is shown.</summary>
public sealed class BrokenContentException(string file, string entry, string field, string problem)
    : Exception($"Broken content file '{file}': {entry}, field '{field}': {problem}")
{
    public string File { get; } = file;

    public string Entry { get; } = entry;

    public string Field { get; } = field;
}
