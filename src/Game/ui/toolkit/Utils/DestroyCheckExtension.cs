using Engine.Scenes;

namespace ThirdParty.Vexa.Runtime.Utils;

public static class DestroyCheckExtension
{
    /// <summary>True for null and for an engine object that has been destroyed.</summary>
    public static bool IsDestroyedOrNull(this object? o) => o is null || o is EngineObject { IsDestroyed: true };
}
