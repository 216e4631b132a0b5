namespace Korvane;

public sealed partial class ChestConfigs
{
    /// <summary>One possible content of a chest: "character" with a character key, "gold" or "gem" with an amount.</summary>
    public sealed class Data : IChestConfig.IChestInsideElement
    {
        public string key = "";

        public string expression = "";

        public float probability;

        string IChestConfig.IChestInsideElement.Key => key;

        string IChestConfig.IChestInsideElement.Expression => expression;

        float IChestConfig.IChestInsideElement.Probability => probability;
    }
}
