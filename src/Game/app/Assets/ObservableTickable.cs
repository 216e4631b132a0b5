using R3;

namespace Game.App.Assets;

/// <summary>One call per rendered frame.</summary>
public sealed class ObservableTickable : ITickable
{
    public IDisposable Subscribe(Action? onUpdate) => Observable.EveryUpdate().Subscribe(_ => onUpdate?.Invoke());

    /// <summary>Holds nothing: each subscription is disposed by whoever took it.</summary>
    public void Dispose()
    {
    }
}
