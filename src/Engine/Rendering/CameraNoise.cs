using System.Numerics;
using Engine.Scenes;
using Engine.Space;

namespace Engine.Rendering;

/// <summary>
/// Shake of the camera on the same object: smooth noise that moves and turns the drawn view, never the
/// transform. The gains scale a fixed profile; an amplitude gain of zero is no shake. Runs on real time, so a
/// shake keeps going while the game's time is slowed or stopped.
/// </summary>
public sealed class CameraNoise : Component
{
    // The profile at gain 1: how far the view moves and turns, and how fast (cycles a second).
    private const float PositionAmplitude = 0.08f;
    private const float RotationAmplitude = 0.6f;
    private const float BaseFrequency = 1.5f;

    private float _phase;

    public float AmplitudeGain { get; set; }

    public float FrequencyGain { get; set; } = 1f;

    protected override void Update()
    {
        // Accumulating the phase keeps the motion smooth when the frequency gain changes mid-shake.
        _phase += SceneObject.Host.Time.UnscaledDeltaTime * BaseFrequency * FrequencyGain;
    }

    /// <summary>The offset of the view in the camera's own frame.</summary>
    internal (Vector3 Position, Quaternion Rotation) Offset()
    {
        if (AmplitudeGain == 0f) return (Vector3.Zero, Quaternion.Identity);
        var position = new Vector3(Wave(0), Wave(1), Wave(2)) * (PositionAmplitude * AmplitudeGain);
        var degrees = new Vector3(Wave(3), Wave(4), Wave(5)) * (RotationAmplitude * AmplitudeGain);
        return (position, SpaceMath.Euler(degrees));
    }

    /// <summary>Two sines at unrelated rates per channel: smooth, never quite repeating, within [-1, 1].</summary>
    private float Wave(int channel)
    {
        var t = _phase * MathF.Tau;
        return 0.6f * MathF.Sin(t * (1f + 0.37f * channel) + channel * 1.7f)
            + 0.4f * MathF.Sin(t * (2.3f + 0.21f * channel) + channel * 4.1f);
    }
}
