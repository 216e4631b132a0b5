using Engine.Scenes;

namespace Game.App.Pools;

/// <summary>A template source kept by a single-pool reference elsewhere in the scene.</summary>
public sealed class ReferenceDrawer<T> where T : EngineObject
{
    public SinglePoolReference<T>? reference;

    public Source<T> Source => reference!.Source;
}
