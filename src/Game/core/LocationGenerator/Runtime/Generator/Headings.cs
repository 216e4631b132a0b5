using LocationGenerator.Shared;

namespace LocationGenerator.Runtime.Generator;

/// <summary>Turning a world heading (forward north, right east, back south, left west); other values stay as they are.</summary>
public static class Headings
{
    private static readonly Dictionary<MovementDirectionType, (MovementDirectionType Left, MovementDirectionType Right, MovementDirectionType Opposite)> Turns = new()
    {
        [MovementDirectionType.Forward] = (MovementDirectionType.Left, MovementDirectionType.Right, MovementDirectionType.Back),
        [MovementDirectionType.Right] = (MovementDirectionType.Forward, MovementDirectionType.Back, MovementDirectionType.Left),
        [MovementDirectionType.Left] = (MovementDirectionType.Back, MovementDirectionType.Forward, MovementDirectionType.Right),
        [MovementDirectionType.Back] = (MovementDirectionType.Right, MovementDirectionType.Left, MovementDirectionType.Forward),
    };

    /// <summary>The world direction of the local left of <paramref name="heading"/>.</summary>
    public static MovementDirectionType LeftOf(MovementDirectionType heading) => Turns.TryGetValue(heading, out var t) ? t.Left : heading;

    public static MovementDirectionType RightOf(MovementDirectionType heading) => Turns.TryGetValue(heading, out var t) ? t.Right : heading;

    public static MovementDirectionType Opposite(MovementDirectionType heading) => Turns.TryGetValue(heading, out var t) ? t.Opposite : heading;
}
