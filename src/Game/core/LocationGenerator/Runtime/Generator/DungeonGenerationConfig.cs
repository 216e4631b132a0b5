using Game.App.Random;
using LocationGenerator.Shared;
using Newtonsoft.Json;

namespace LocationGenerator.Runtime.Generator;

/// <summary>The designers' settings of the level generator.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class DungeonGenerationConfig
{
    [JsonProperty] private List<ProbabilityValue> probabilityValues = [];

    /// <summary>Plain steps between two forking rooms, drawn anew each time, both ends included.</summary>
    [JsonProperty] private MinMaxValue<int> changeLevelPeriod = new(2, 3);

    [JsonProperty] private MovementDirectionType allowedVerticalDirections = MovementDirectionType.None;

    [JsonProperty] private MovementDirectionType allowedWorldDirections = MovementDirectionType.Forward | MovementDirectionType.Left | MovementDirectionType.Right;

    [JsonProperty] private List<CombinedArenasCount> combinerRoomWeights = [];

    public DungeonGenerationConfig()
    {
    }

    public DungeonGenerationConfig(MinMaxValue<int> changeLevelPeriod, MovementDirectionType allowedWorldDirections)
    {
        this.changeLevelPeriod = changeLevelPeriod;
        this.allowedWorldDirections = allowedWorldDirections;
    }

    public IMinMaxValue<int> ChangeGroundLevelPeriod => changeLevelPeriod;

    public MovementDirectionType AllowedWorldDirections => allowedWorldDirections;

    /// <summary>Carried for designers; the steps do not read it.</summary>
    public MovementDirectionType AllowedVerticalDirections => allowedVerticalDirections;

    public IReadOnlyList<CombinedArenasCount> CombinerRoomWeights => combinerRoomWeights;

    /// <summary>The first entry of <paramref name="key"/>: its curve at <paramref name="forwardSteps"/> when it has one in use, else its value; 0 without an entry.</summary>
    public float Probability(string key, float forwardSteps)
    {
        var entry = probabilityValues.Find(value => string.Equals(value.key, key, StringComparison.Ordinal));
        if (entry is null) return 0f;
        return entry.curveValue && entry.curve is { } curve ? curve.Evaluate(forwardSteps) : entry.value;
    }
}
