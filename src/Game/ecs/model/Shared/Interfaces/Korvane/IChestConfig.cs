namespace Korvane;

/// <summary>One chest's possible contents.</summary>
public interface IChestConfig
{
    string Key { get; }

    IReadOnlyList<IChestInsideElement> Elements { get; }

    /// <summary>One possible content: what, how much (a payload expression) and how likely.</summary>
    public interface IChestInsideElement
    {
        string Key { get; }

        string Expression { get; }

        float Probability { get; }
    }
}
