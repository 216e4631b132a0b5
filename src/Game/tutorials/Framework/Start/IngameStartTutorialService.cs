using Engine.Di;

namespace Game.Tutorials.Framework.Start;

/// <summary>Owns the first fight tutorial's start handler, listening from the boot container's initialise phase.</summary>
public sealed class IngameStartTutorialService(DiContainer container) : IInitializable, IDisposable
{
    public List<StartTutorialHandler> Handlers { get; } = [];

    public void Initialize()
    {
        Handlers.Add(container.Instantiate<TutorialLevel1StartHandler>());
        foreach (var handler in Handlers)
            handler.StartListen();
    }

    public void Dispose()
    {
        foreach (var handler in Handlers)
            handler.StopListen();
    }
}
