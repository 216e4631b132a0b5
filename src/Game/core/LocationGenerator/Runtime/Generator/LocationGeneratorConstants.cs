namespace LocationGenerator.Runtime.Generator;

/// <summary>Keys of the generator's counters and of the designers' probabilities.</summary>
public static class LocationGeneratorConstants
{
    /// <summary>The plain steps left before the next forking room.</summary>
    public const string LevelChange = "arenas-to-change-location";

    public const string DirectionForwardProbability = "direction-forward-probability";

    public const string CombinerRoomProbability = "combiner-room-probability";
}
