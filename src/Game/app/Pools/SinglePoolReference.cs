using Engine.Scenes;

namespace Game.App.Pools;

/// <summary>A template source whose objects are held under this behaviour's transform.</summary>
public class SinglePoolReference<T> : Component where T : EngineObject
{
    public Source<T> source = new();

    public Source<T> Source
    {
        get
        {
            source.Root = Transform;
            return source;
        }
    }
}
