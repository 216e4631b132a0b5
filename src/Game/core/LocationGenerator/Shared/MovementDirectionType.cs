namespace LocationGenerator.Shared;

/// <summary>
/// On an authored exit, where it leads out of its part (in the part's own frame); as generator state, a world heading
/// (forward north, right east, back south, left west). <see cref="Up"/> marks the exits of rooms that fork.
/// </summary>
[Flags]
public enum MovementDirectionType
{
    None = 0,
    Forward = 1,
    Right = 2,
    Left = 4,
    Back = 8,
    Up = 16,
    Down = 32,
}
