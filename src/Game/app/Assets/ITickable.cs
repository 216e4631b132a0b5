namespace Game.App.Assets;

/// <summary>The frames that asset lifetimes count.</summary>
public interface ITickable : IDisposable
{
    IDisposable Subscribe(Action? onUpdate);
}
