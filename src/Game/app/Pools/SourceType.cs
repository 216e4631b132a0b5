namespace Game.App.Pools;

/// <summary>Where a pool key's template comes from.</summary>
public enum SourceType
{
    SceneObject = 0,
    Resources = 1,
    Assets = 2,
    Reference = 3,
}
