using Engine.Diagnostics;
using Engine.Hosting;

namespace Game.App.Device;

/// <summary>The machine's browser through the engine's opener, which takes absolute http and https addresses only; a headless run has no browser and only logs the address.</summary>
public sealed class DeviceUrlOpener(GameHost host) : IUrlOpener
{
    public void Open(string url)
    {
        if (host.Window.IsHeadless)
        {
            Log.Info($"Headless: not opening '{url}' in a browser.");
            return;
        }
        host.Device.OpenUrl(url);
    }
}
