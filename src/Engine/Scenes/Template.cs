using System.Numerics;

namespace Engine.Scenes;

/// <summary>
/// A keyed factory that builds an object tree from code and data. Instances wake only once the whole tree
/// is built (and, through a container, injected).
/// </summary>
public sealed class Template(string key, Func<Transform?, SceneObject> build)
{
    public string Key { get; } = key;

    /// <summary>Builds an instance under <paramref name="parent"/> (local placement), waking it at once.</summary>
    public SceneObject Instantiate(Transform? parent = null)
    {
        using (ManagerFor(parent).SuspendWaking())
            return BuildSuspended(parent);
    }

    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        using (ManagerFor(parent).SuspendWaking())
        {
            var root = BuildSuspended(parent);
            root.Transform.SetPositionAndRotation(position, rotation);
            return root;
        }
    }

    /// <summary>Builds an instance while the caller holds waking back (to inject it first, say).</summary>
    public SceneObject BuildSuspended(Transform? parent)
    {
        var root = build(parent);
        if (parent is not null && root.Transform.Parent != parent) root.Transform.SetParent(parent, worldPositionStays: false);
        return root;
    }

    /// <summary>The manager the instance is built in: the parent's, else that of the host running on this thread.</summary>
    internal static SceneManager ManagerFor(Transform? parent) => parent?.SceneObject.Manager ?? SceneObject.RunningManager();

    public override string ToString() => Key;
}
