using Engine.Scenes;

namespace Game.Tutorials.Helpers;

/// <summary>Keeps drags that start on an object from reaching a scroll view above it while a tutorial points into it.</summary>
public static partial class DenyScrollExtenstion
{
    /// <summary>Blocks drags on <paramref name="go"/>; disposing the handle allows them again, once.</summary>
    public static IDisposable StopDrag(SceneObject go) => new DisposableHandler(go.AddComponent<DenyScrollInstance>());
}
