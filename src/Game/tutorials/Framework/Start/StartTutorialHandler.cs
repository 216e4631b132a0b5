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
}
