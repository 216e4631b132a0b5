using Newtonsoft.Json;

namespace Game.App.Random;

/// <summary>A range as configured; the bounds are not put in order.</summary>
public sealed class MinMaxValue<T> : IMinMaxValue<T>
{
    [JsonProperty("minValue")]
    private readonly T _minValue;

    [JsonProperty("maxValue")]
    private readonly T _maxValue;

    public MinMaxValue(T minValue, T maxValue)
    {
        _minValue = minValue;
        _maxValue = maxValue;
    }

    public T MinValue => _minValue;

    public T MaxValue => _maxValue;
}
