namespace Engine.Scenes;

/// <summary>A scene as code: it builds the scene's objects (its dependency context among them) when loaded.</summary>
public abstract class SceneDefinition
{
    public abstract string Name { get; }

    /// <summary>Creates the scene's objects; they wake together once the build is over.</summary>
    public abstract void Build(Scene scene);
}
