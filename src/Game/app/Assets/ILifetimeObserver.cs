namespace Game.App.Assets;

/// <summary>Asked once a frame whether a lifetime still runs.</summary>
public interface ILifetimeObserver
{
    bool IsAlive();

    void NextState();
}
