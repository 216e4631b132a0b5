namespace Game.App.Audio;

/// <summary>An audio clip asset by its GUID; in data files it is written as the GUID string.</summary>
public sealed record AudioReference(string AssetGUID)
{
    public bool IsSet => !string.IsNullOrEmpty(AssetGUID);

    public static implicit operator AudioReference(string guid) => new(guid);

    public override string ToString() => AssetGUID;
}
