namespace Game.Tests.Support;

/// <summary>A case that needs permissions to refuse something: as root the game runs as nobody through setpriv.</summary>
public sealed class UnprivilegedTheoryAttribute : TheoryAttribute
{
    public UnprivilegedTheoryAttribute()
    {
        if (BuiltGame.IsRoot && !File.Exists("/usr/bin/setpriv") && !File.Exists("/bin/setpriv"))
            Skip = "Running as root, where permissions refuse nothing, and setpriv (util-linux) is not installed to drop to an unprivileged user.";
    }
}
