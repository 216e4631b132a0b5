using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using Engine.Diagnostics;

namespace Engine.Devices;

/// <summary>What the game asks of the machine it runs on.</summary>
public sealed class Device
{
    private const string LinuxPowerSupplies = "/sys/class/power_supply";

    private readonly Action<ProcessStartInfo> _launch;
    private readonly string? _powerSupplies;

    public Device()
        : this(StartProcess, OperatingSystem.IsLinux() ? LinuxPowerSupplies : null)
    {
    }

    /// <param name="launch">Starts the browser process; tests pass one that records instead.</param>
    /// <param name="powerSupplies">The folder holding BAT* entries, or null where batteries cannot be read.</param>
    internal Device(Action<ProcessStartInfo> launch, string? powerSupplies)
    {
        _launch = launch;
        _powerSupplies = powerSupplies;
    }

    /// <summary>While set, read in place of the machine's batteries (tests, and machines whose charge we cannot read).</summary>
    public float? BatteryLevelOverride { get; set; }

    /// <summary>Charge from 0 to 1, or -1 when the machine has no battery it reports.</summary>
    public float BatteryLevel
    {
        get
        {
            if (BatteryLevelOverride is { } level) return level;
            if (_powerSupplies is null || !Directory.Exists(_powerSupplies))
                return -1f;

            var levels = new List<float>();
            foreach (var battery in Directory.EnumerateDirectories(_powerSupplies, "BAT*"))
            {
                if (ReadCapacity(Path.Combine(battery, "capacity")) is int percent)
                    levels.Add(Math.Clamp(percent, 0, 100) / 100f);
            }
            return levels.Count == 0 ? -1f : levels.Average();
        }
    }

    /// <summary>
    /// Opens an absolute http or https address in the default browser. Anything else is refused,
    /// so game data can never make us launch files or scripts.
    /// </summary>
    /// <returns>True when the browser was asked to open the address.</returns>
    public bool OpenUrl(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            || uri.Host.Length == 0)
        {
            Log.Warning($"Refused to open '{url ?? "(null)"}': only absolute http and https addresses are opened.");
            return false;
        }

        try
        {
            _launch(BrowserCommand(uri.AbsoluteUri));
            return true;
        }
        catch (Win32Exception e)
        {
            Log.Error($"Could not start the browser for '{uri.AbsoluteUri}': {e.Message}");
            return false;
        }
    }

    /// <summary>The process that opens <paramref name="url"/> on this desktop, the address passed as one argument.</summary>
    internal static ProcessStartInfo BrowserCommand(string url)
    {
        if (OperatingSystem.IsWindows())
            return new ProcessStartInfo(url) { UseShellExecute = true };

        var command = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        command.ArgumentList.Add(url);
        return command;
    }

    private static void StartProcess(ProcessStartInfo command) => Process.Start(command)?.Dispose();

    private static int? ReadCapacity(string path)
    {
        try
        {
            return int.TryParse(File.ReadAllText(path).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var percent)
                ? percent
                : null;
        }
        // Batteries come and go (hot-swap, driver reload); one that cannot be read right now is no reading.
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
