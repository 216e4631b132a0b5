namespace Engine.Animation;

/// <summary>
/// A component that poses its object for the animator on it. The animator passes on the pose name and amplitude
/// its playing state carries; what they mean is the hook's.
/// </summary>
public interface IPoseHook
{
    /// <summary>After each animator update: the state's pose (null when it names none), its amplitude, and how far through its current play it is, 0 to 1.</summary>
    void Pose(string? pose, float amplitude, float normalizedTime);

    /// <summary>The animator was disabled: the parts go back to rest.</summary>
    void Rest();
}
