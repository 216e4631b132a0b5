using System.Runtime.CompilerServices;

namespace Engine.Assets;

/// <summary>
/// An asynchronous load or instantiation. Awaiting it gives the asset, or null when it failed (the failure is
/// already logged). Releasing it gives the load back (and destroys an instance).
/// </summary>
public sealed class AssetHandle<T> where T : class
{
    private readonly TaskCompletionSource<T?> _completion = new();
    private readonly Action<AssetHandle<T>>? _release;

    internal AssetHandle(string key, Action<AssetHandle<T>>? release)
    {
        Key = key;
        _release = release;
    }

    public string Key { get; }

    public AssetStatus Status { get; private set; } = AssetStatus.Loading;

    public bool IsDone => Status != AssetStatus.Loading;

    public T? Result { get; private set; }

    public Task<T?> Task => _completion.Task;

    public TaskAwaiter<T?> GetAwaiter() => _completion.Task.GetAwaiter();

    /// <summary>Gives the load back; an instance is destroyed. Releasing twice does nothing.</summary>
    public void Release()
    {
        if (Status == AssetStatus.Released) return;
        var wasLoaded = Status == AssetStatus.Succeeded;
        Status = AssetStatus.Released;
        if (wasLoaded) _release?.Invoke(this);
        Result = null;
        _completion.TrySetResult(null);
    }

    internal void Succeed(T result)
    {
        if (Status != AssetStatus.Loading) return;
        Result = result;
        Status = AssetStatus.Succeeded;
        _completion.TrySetResult(result);
    }

    internal void Fail()
    {
        if (Status != AssetStatus.Loading) return;
        Status = AssetStatus.Failed;
        _completion.TrySetResult(null);
    }
}
