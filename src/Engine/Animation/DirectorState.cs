/*
 * Tells whether a director advances; Stopped comes first, making it the default.
 */
namespace Engine.Animation;

public enum DirectorState
{
    Stopped,
    Playing,
    Paused,
}
