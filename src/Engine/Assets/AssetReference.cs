namespace Engine.Assets;

/// <summary>A reference to an asset by its GUID, as configuration data holds it.</summary>
public sealed record AssetReference(string Guid)
{
    public bool IsSet => !string.IsNullOrEmpty(Guid);

    public override string ToString() => Guid;
}
