namespace Game.App.Assets;

/// <summary>A lifetime of a number of frames.</summary>
public sealed class IntLifetimeObserver(int frames) : ILifetimeObserver
{
    private int _observableInt = frames;

    public bool IsAlive() => _observableInt > 0;

    public void NextState() => _observableInt--;
}
