/*
 * Checks that the two Unix time conversions count from 1970 in UTC and that a local time gives the
 * same milliseconds as its UTC instant.
 */
using Game.App.Dates;

namespace Game.Tests.Dates;

public sealed class DateTimeExtensionsTests
{
    [Theory]
    [InlineData(1970, 1, 1, 0, 0L)]
    [InlineData(2024, 3, 1, 1500, 1709251200L)]
    public void Unix_times_count_from_1970_in_utc(int year, int month, int day, int milliseconds, long seconds)
    {
        var utc = new DateTime(year, month, day, 0, 0, 0, DateTimeKind.Utc).AddMilliseconds(milliseconds);

        // 1500 ms adds 1500 / 1000 = 1 whole second, giving 1709251201.
        Assert.Equal(seconds + milliseconds / 1000, utc.ToUnixTime());
        Assert.Equal(seconds * 1000 + milliseconds, utc.ToUnixTimeMilliSeconds());
        Assert.Equal(seconds * 1000 + milliseconds, utc.ToLocalTime().ToUnixTimeMilliSeconds());
    }
}
