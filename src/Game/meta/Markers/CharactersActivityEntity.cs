namespace MetaPart.Markers;

/// <summary>A hero that reached the inventory, and whether the player has looked at it since.</summary>
public sealed class CharactersActivityEntity
{
    public string CharacterKey { get; set; } = "";

    public bool Viewed { get; set; }
}
