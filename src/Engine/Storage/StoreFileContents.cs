namespace Engine.Storage;

/// <summary>What a parsed store file holds: its well-formed values, and each malformed entry's key with its problem.</summary>
internal sealed record StoreFileContents(
    IReadOnlyList<KeyValuePair<string, object>> Values,
    IReadOnlyList<(string Key, string Problem)> Malformed);
