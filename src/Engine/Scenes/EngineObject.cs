namespace Engine.Scenes;

/// <summary>Base of scene objects and components: named, and gone once destroyed.</summary>
public abstract class EngineObject
{
    private CancellationTokenSource? _destroyCancellation;
    private List<IDisposable>? _disposeOnDestroy;

    public virtual string Name { get; set; } = "";

    /// <summary>True once destroyed; a destroyed object is "gone" as far as the game is concerned.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Cancelled when this object is destroyed.</summary>
    public CancellationToken DestroyCancellationToken
    {
        get
        {
            if (IsDestroyed) return new CancellationToken(canceled: true);
            _destroyCancellation ??= new CancellationTokenSource();
            return _destroyCancellation.Token;
        }
    }

    /// <summary>Disposes <paramref name="disposable"/> when this object is destroyed (at once if it already is).</summary>
    public void DisposeOnDestroy(IDisposable disposable)
    {
        if (IsDestroyed)
        {
            disposable.Dispose();
            return;
        }
        (_disposeOnDestroy ??= []).Add(disposable);
    }

    internal void MarkDestroyed()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        var disposables = _disposeOnDestroy;
        _disposeOnDestroy = null;
        if (disposables is not null)
        {
            foreach (var d in disposables)
                d.Dispose();
        }
        _destroyCancellation?.Cancel();
    }

    public override string ToString() => $"{Name} ({GetType().Name})";
}
