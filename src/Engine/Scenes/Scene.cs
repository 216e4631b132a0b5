using Engine.Hosting;

namespace Engine.Scenes;

/// <summary>A loaded scene: its name and root objects, in order.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    internal Scene(GameHost host, string name, SceneDefinition? definition)
    {
        Host = host;
        Name = name;
        Definition = definition;
    }

    public string Name { get; }

    /// <summary>The host that loaded the scene; what builds the scene reaches the host's parts here.</summary>
    public GameHost Host { get; }

    /// <summary>The code that built the scene; null for the implicit scenes.</summary>
    public SceneDefinition? Definition { get; }

    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<SceneObject> RootObjects => _roots;

    /// <summary>Every object of the scene, roots and descendants, inactive ones included.</summary>
    public IEnumerable<SceneObject> AllObjects() => _roots.ToArray().SelectMany(r => r.SelfAndDescendants());

    internal void AddRoot(SceneObject obj)
    {
        obj.Scene = this;
        _roots.Add(obj);
        SetSceneOfDescendants(obj);
    }

    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);

    internal int RootIndexOf(SceneObject obj) => _roots.IndexOf(obj);

    internal void SetSceneOfDescendants(SceneObject obj)
    {
        foreach (var child in obj.Transform.Children)
        {
            child.SceneObject.Scene = this;
            SetSceneOfDescendants(child.SceneObject);
        }
    }

    public override string ToString() => Name;
}
