/*
 * Holds the movement threshold 0.1 as a runtime field, not a compile-time constant.
 */
namespace Korvane.Shared.ECS.Shared.Constants;

public static class MovementConstants
{
    public static readonly float Epsilon = 0.1f;
}
