namespace GameParts.Core.Progress;

/// <summary>A boss fight: the run stays on the wave it was made at.</summary>
public sealed class BossIndexer(int currentIndex) : IWaveIndexer
{
    private readonly int _index = currentIndex;

    public int NextIndex() => _index;
}
