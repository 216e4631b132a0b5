namespace Korvane;

internal static class FlightProgress
{
    /// <summary>Flight progress from 0 to 1; a flight of no length is over at once.</summary>
    public static float Of(float flightTime, float flyDuration) =>
        flyDuration <= 0f ? 1f : Math.Clamp(flightTime / flyDuration, 0f, 1f);
}
