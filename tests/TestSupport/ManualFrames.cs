using Engine.Hosting;
using Engine.Timing;

namespace TestSupport;

/// <summary>A clock and frame loop driven by hand, a whole frame at a time in the host's phase order.</summary>
public sealed class ManualFrames
{
    public const float FrameSeconds = 1f / 60f;

    public GameTime Time { get; } = new();

    public FrameLoop Loop { get; } = new();

    /// <summary>The phase running right now, for tests that check where a callback landed.</summary>
    public FramePhase? CurrentPhase { get; private set; }

    public void Step(float realDelta = FrameSeconds)
    {
        Time.Advance(realDelta);
        foreach (var phase in Enum.GetValues<FramePhase>())
        {
            CurrentPhase = phase;
            Loop.Run(phase);
        }
        CurrentPhase = null;
    }

    public void Step(int frames, float realDelta = FrameSeconds)
    {
        for (var i = 0; i < frames; i++)
            Step(realDelta);
    }
}
