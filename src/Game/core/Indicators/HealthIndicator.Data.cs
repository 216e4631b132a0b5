namespace GameParts.Core.Indicators;

public sealed partial class HealthIndicator
{
    /// <summary>A change of the fraction and the game time it came.</summary>
    public readonly record struct Data(float time, float value);
}
