using Newtonsoft.Json;

namespace Game.App.Random;

/// <summary>A configured float range that reports its bounds in order, whichever way they were entered.</summary>
public sealed class ProbabilityMinMaxValue : IMinMaxValue<float>
{
    [JsonProperty("minValue")]
    private readonly float _minValue;

    [JsonProperty("maxValue")]
    private readonly float _maxValue;

    [JsonConstructor]
    private ProbabilityMinMaxValue(float minValue, float maxValue)
    {
        _minValue = minValue;
        _maxValue = maxValue;
    }

    public float MinValue => MathF.Min(_minValue, _maxValue);

    public float MaxValue => MathF.Max(_minValue, _maxValue);
}
