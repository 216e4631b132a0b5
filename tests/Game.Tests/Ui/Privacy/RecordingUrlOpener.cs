using Game.App.Device;

namespace Game.Tests.Ui.Privacy;

/// <summary>Keeps the addresses the game asked to open, in order, and opens none.</summary>
internal sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = [];

    public void Open(string url) => Opened.Add(url);
}
