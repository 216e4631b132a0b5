using Engine.Scenes;
using R3;

namespace Game.Tutorials.Framework;

/// <summary>The root component of a tutorial's object.</summary>
public interface ITutorialHandler
{
    /// <summary>Emits the handler when the tutorial finishes or is stopped.</summary>
    Observable<ITutorialHandler> OnTutorialFinished { get; }

    SceneObject SceneObject { get; }

    void ForceStop();
}
