namespace GameParts.Core.Progress;

/// <summary>Exploring: one wave on per win, counted from where it was made.</summary>
public sealed class DefaultIndexer(int currentIndex) : IWaveIndexer
{
    private int _index = currentIndex;

    public int NextIndex() => ++_index;
}
