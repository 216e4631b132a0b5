namespace GameParts.Core.Progress;

/// <summary>Picks the wave index after a won wave.</summary>
public interface IWaveIndexer
{
    int NextIndex();
}
