using R3;

namespace Game.Tutorials.Framework.Start;

/// <summary>Decides when one tutorial starts; its start service makes it listen and stop.</summary>
public abstract class StartTutorialHandler
{
    public virtual void StartListen()
    {
    }

    public virtual void StopListen()
    {
    }

    /// <summary>
    /// Holds <paramref name="affect"/>'s features closed until <paramref name="tutorial"/> is passed. It outlives
    /// StopListen: the gates open when the pass is published, after the tutorial has started.
    /// </summary>
    protected static void GateUntilPassed(ITutorialPassService passes, string tutorial, Action<bool> affect)
    {
        passes.PassedTutorials.ObserveAdd()
            .Where(added => added.Value == tutorial)
            .Subscribe(_ => affect(true));
        affect(passes.IsTutorialPassed(tutorial));
    }
}
