using System.Diagnostics;

namespace Game.Tests.Support;

/// <summary>A case on a really full file system: a tiny tmpfs mounted in a user and mount namespace of its own.</summary>
public sealed class FullDiskFactAttribute : FactAttribute
{
    public FullDiskFactAttribute()
    {
        if (!CanMountTmpfs())
            Skip = "This machine allows no user namespace with a tmpfs mount (unshare -Urm), so no full file system can be arranged.";
    }

    private static bool CanMountTmpfs()
    {
        try
        {
            using var probe = Process.Start(new ProcessStartInfo("unshare", ["-Urm", "sh", "-c", "mount -t tmpfs -o size=16k tmpfs /mnt"])
            {
                RedirectStandardError = true,
            })!;
            probe.WaitForExit();
            return probe.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
