using Engine.Scenes;

namespace Game.App.Pools;

/// <summary>The pool of plain scene objects by name.</summary>
public sealed class SceneObjectPool : GenericPool<string, PoolingComponent, SceneObject>;
