namespace MetaPart.Markers;

/// <summary>The stored record of the heroes' markers.</summary>
public sealed class CharactersActivityModel
{
    public List<CharactersActivityEntity> Entities { get; set; } = [];
}
