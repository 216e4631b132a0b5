namespace LocationGenerator.Runtime.Generator;

/// <summary>The chosen configuration and view of a request; both none when nothing was found.</summary>
public readonly record struct ConfigViewPair(string? ConfigGuid, string? ViewGuid);
