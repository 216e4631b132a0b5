using Engine.Scenes;
using Game.App.Pools;

namespace Game.Tests.Pools;

/// <summary>Writes each pool event with whether its object was active then; copies share the template's log.</summary>
internal sealed class RecordingListener : Component, IPoolListener
{
    public List<string> log = [];

    public void OnCreated() => log.Add($"created:{SceneObject.ActiveSelf}");

    public void OnTake() => log.Add($"take:{SceneObject.ActiveSelf}");

    public void OnPut() => log.Add($"put:{SceneObject.ActiveSelf}");
}
