namespace Korvane.Configs;

public sealed partial class UpgradeConfigsSO
{
    /// <summary>One level of a stat: what it gives and what the step to the next level costs.</summary>
    public sealed record Data(float Value, int Cost);
}
