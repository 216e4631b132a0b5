/*
 * Checks the opening of web addresses and the reading of the battery level without starting a
 * browser or asking the real machine. The device receives a launch delegate, which here just
 * stores the start info in a list, and a folder laid out like the system's power supplies. Address
 * tests inspect the list; battery tests write capacity files and expect a level from 0 to 1, or -1
 * when it is unknown.
 */
using System.ComponentModel;
using System.Diagnostics;
using Engine.Devices;
using Engine.Diagnostics;
using Engine.Tests.Storage;

namespace Engine.Tests.Devices;

public sealed class DeviceTests : IDisposable
{
    private readonly List<ProcessStartInfo> _launched = [];
    private readonly TempFolder _powerSupplies = new();

    public void Dispose() => _powerSupplies.Dispose();

    private Device NewDevice() => new(_launched.Add, _powerSupplies.Path);

    /// <summary>
    /// The expected text is the normalised address: scheme and host in lower case, a slash for an
    /// empty path, and spaces and double quotes escaped. The shell characters in the last row
    /// therefore remain part of one address.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/path?q=1#top", "https://example.com/path?q=1#top")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("HTTPS://Example.COM/A", "https://example.com/A")]
    [InlineData("https://example.com/a b;rm -rf ~'\"$(x)", "https://example.com/a%20b;rm%20-rf%20~'%22$(x)")]
    public void Web_addresses_open_in_the_browser_as_a_single_argument(string url, string expected)
    {
        Assert.True(NewDevice().OpenUrl(url));

        var launched = Assert.Single(_launched);
        // On Windows the shell opens the address as if it were a file name; elsewhere an opener
        // program receives it as its one argument.
        if (OperatingSystem.IsWindows())
        {
            Assert.Equal(expected, launched.FileName);
            Assert.True(launched.UseShellExecute);
        }
        else
        {
            Assert.Equal(OperatingSystem.IsMacOS() ? "open" : "xdg-open", launched.FileName);
            Assert.Equal([expected], launched.ArgumentList);
            // ProcessStartInfo accepts either Arguments or ArgumentList, and starting a process
            // with both filled throws.
            Assert.Empty(launched.Arguments);
            Assert.False(launched.UseShellExecute);
        }
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("C:\\Windows\\notepad.exe")]
    [InlineData("javascript:alert(1)")]
    [InlineData("data:text/html,<script>alert(1)</script>")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("ftp://example.com/file")]
    [InlineData("example.com")]
    [InlineData("relative/page.html")]
    [InlineData("http://")]
    [InlineData("https:")]
    [InlineData("ht tp://example.com")]
    public void Anything_but_an_absolute_web_address_is_refused_and_logged(string? url)
    {
        using var log = Log.Capture();

        Assert.False(NewDevice().OpenUrl(url));

        Assert.Empty(_launched);
        var warning = Assert.Single(log.Messages(LogLevel.Warning));
        // A null address has no text to show, so the log is expected to say "(null)".
        Assert.Contains(url ?? "(null)", warning, StringComparison.Ordinal);
    }

    [Fact]
    public void A_browser_that_cannot_be_started_is_reported_not_thrown()
    {
        using var log = Log.Capture();
        // Process.Start throws Win32Exception when a program cannot be started; the device has to
        // turn it into false and a logged error.
        var device = new Device(_ => throw new Win32Exception(2, "No such file or directory"), null);

        Assert.False(device.OpenUrl("https://example.com"));

        Assert.Contains("No such file or directory", Assert.Single(log.Messages(LogLevel.Error)), StringComparison.Ordinal);
    }

    /// <summary>
    /// The level is the mean over the readable BAT folders: 80 and 40 give 0.6. Other supplies,
    /// such as AC, are left out. An empty or non-numeric capacity is skipped rather than counted as
    /// 0, so "BAT0=" with "BAT1=30" gives 0.3 and not 0.15.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(0.57f, "BAT0=57\n")]
    [InlineData(1f, "BAT0=100")]
    [InlineData(0f, "BAT0=0")]
    [InlineData(0.6f, "BAT0=80", "BAT1=40")]
    [InlineData(0.5f, "BAT0=50", "AC=1", "hidpp_battery_0=10")]
    [InlineData(-1f, "AC=1")]
    [InlineData(-1f, "BAT0=full")]
    [InlineData(0.3f, "BAT0=", "BAT1=30")]
    public void Battery_level_comes_from_the_batteries_the_machine_reports(float expected, params string[] supplies)
    {
        foreach (var supply in supplies)
        {
            // For "BAT0=" the split still yields a second, empty part, so the capacity file exists
            // but has no content.
            var (name, capacity) = (supply.Split('=')[0], supply.Split('=')[1]);
            var folder = Directory.CreateDirectory(Path.Combine(_powerSupplies.Path, name)).FullName;
            File.WriteAllText(Path.Combine(folder, "capacity"), capacity);
        }

        Assert.Equal(expected, NewDevice().BatteryLevel, 5);
    }

    [Fact]
    public void Battery_level_is_unknown_where_batteries_cannot_be_read()
    {
        // No folder at all and a path that does not exist both mean unknown, and neither throws.
        Assert.Equal(-1f, new Device(_launched.Add, null).BatteryLevel);
        Assert.Equal(-1f, new Device(_launched.Add, Path.Combine(_powerSupplies.Path, "missing")).BatteryLevel);
    }

    [Fact]
    public void A_set_battery_override_is_read_in_place_of_the_machine_until_cleared()
    {
        // Without a folder the machine's own answer is -1, so 0.42 can come only from the
        // override.
        var device = new Device(_launched.Add, null) { BatteryLevelOverride = 0.42f };
        Assert.Equal(0.42f, device.BatteryLevel);

        device.BatteryLevelOverride = null;
        Assert.Equal(-1f, device.BatteryLevel);
    }
}
