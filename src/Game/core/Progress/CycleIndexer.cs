namespace GameParts.Core.Progress;

/// <summary>Cycling: loops over the waves from <c>start</c> to <c>end</c>, raising its counter before it answers.</summary>
public sealed class CycleIndexer(int start, int end) : IWaveIndexer
{
    private readonly int _start = start;
    private readonly int _end = end;
    private int _index = start;

    public int NextIndex()
    {
        _index++;
        if (_index > _end) _index = _start;
        return _index;
    }
}
