/*
 * Turns a DateTime into Unix time by way of UTC; a value of unspecified kind counts as local.
 */
namespace Game.App.Dates;

public static class DateTimeExtensions
{
    public static long ToUnixTime(this DateTime dateTime) => new DateTimeOffset(dateTime.ToUniversalTime()).ToUnixTimeSeconds();

    public static long ToUnixTimeMilliSeconds(this DateTime dateTime) =>
        new DateTimeOffset(dateTime.ToUniversalTime()).ToUnixTimeMilliseconds();
}
