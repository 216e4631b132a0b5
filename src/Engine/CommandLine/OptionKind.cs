namespace Engine.CommandLine;

/// <summary>What follows an option on the command line; the kind also names the value in the help.</summary>
public enum OptionKind
{
    /// <summary>A switch: nothing follows.</summary>
    Flag,
    PositiveWholeNumber,
    Directory,
    File,
}
