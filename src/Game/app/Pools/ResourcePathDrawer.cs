using Engine.Scenes;

namespace Game.App.Pools;

/// <summary>A template loaded by its resources path.</summary>
public sealed class ResourcePathDrawer<T> where T : EngineObject
{
    public string resourceGUID = "";
    public string path = "";

    public void Configure(string s) => path = s;
}
