using Engine.Hosting;

namespace Game.Tests.Support;

/// <summary>Screenshots into the temp folder's "shots", each taken while the next frame is drawn.</summary>
internal sealed class WindowShots
{
    public static readonly string Folder = Path.Combine(Path.GetTempPath(), "shots");

    private string? _pending;

    /// <param name="asDrawn">Runs as each frame is drawn, before the capture, so it may ask for a shot of that very frame.</param>
    public WindowShots(GameHost host, Action? asDrawn = null) => host.Loop.Add(FramePhase.Draw, () =>
    {
        asDrawn?.Invoke();
        if (_pending is null) return;
        var shot = Path.Combine(Folder, _pending + ".png");
        // A stale shot goes first, and deleting in a missing folder throws.
        Directory.CreateDirectory(Folder);
        File.Delete(shot);
        host.Window.SaveScreenshot(shot);
        Taken.Add(shot);
        _pending = null;
    });

    public List<string> Taken { get; } = [];

    public bool Pending => _pending is not null;

    public bool Has(string name) => Taken.Exists(s => s.EndsWith(name + ".png", StringComparison.Ordinal)) || _pending == name;

    public void Take(string name) => _pending = name;
}
