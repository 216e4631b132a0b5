namespace Game.App.Device;

/// <summary>Opens a web address in the system browser; tests put a recorder in its place.</summary>
public interface IUrlOpener
{
    void Open(string url);
}
