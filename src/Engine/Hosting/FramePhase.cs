namespace Engine.Hosting;

/// <summary>
/// Steps of one frame in the order they run. Component updates run just before <see cref="Update"/>,
/// component late updates just before <see cref="LateUpdate"/>.
/// </summary>
public enum FramePhase
{
    /// <summary>After input and time: the interface's pointer events.</summary>
    EarlyUpdate,

    /// <summary>Right after component updates.</summary>
    Update,

    /// <summary>The container's tickables.</summary>
    Tick,

    /// <summary>Timers, task continuations and tweens of the update step.</summary>
    PostUpdate,

    /// <summary>After component late updates: late tickables and late-step waits.</summary>
    LateUpdate,

    /// <summary>Drawing, after the frame's deferred destroys.</summary>
    Draw,
}
