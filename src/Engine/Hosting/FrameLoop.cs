namespace Engine.Hosting;

/// <summary>The per-phase callback lists of the frame; the host runs them in <see cref="FramePhase"/> order.</summary>
public sealed class FrameLoop
{
    private readonly FrameCallbacks[] _phases;

    public FrameLoop()
    {
        _phases = new FrameCallbacks[Enum.GetValues<FramePhase>().Length];
        for (var i = 0; i < _phases.Length; i++)
            _phases[i] = new FrameCallbacks();
    }

    /// <summary>Runs <paramref name="callback"/> every frame in <paramref name="phase"/> until disposed.</summary>
    public IDisposable Add(FramePhase phase, Action callback) => _phases[(int)phase].Add(callback);

    public void Run(FramePhase phase) => _phases[(int)phase].Run();
}
