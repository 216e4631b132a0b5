namespace Game.Tests.Support;

/// <summary>How a child run of the game ended: its exit code and what it printed.</summary>
public sealed record GameExit(int Code, string Output, string Error)
{
    public IReadOnlyList<string> ErrorLines => Error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
}
