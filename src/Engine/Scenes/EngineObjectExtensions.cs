namespace Engine.Scenes;

public static class EngineObjectExtensions
{
    /// <summary>The engine's "not null": the reference is set and the object has not been destroyed.</summary>
    public static bool IsAlive(this EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>The engine's "equals null": no reference, or a destroyed object.</summary>
    public static bool IsGone(this EngineObject? obj) => obj is null || obj.IsDestroyed;

    /// <summary>Ties a subscription to the lifetime of <paramref name="owner"/>.</summary>
    public static T AddTo<T>(this T disposable, EngineObject owner) where T : IDisposable
    {
        owner.DisposeOnDestroy(disposable);
        return disposable;
    }
}
