using Component = Engine.Scenes.Component;

namespace MetaPart.Windows;

/// <summary>One context window of the meta screen; it initialises when its object wakes.</summary>
public abstract class BaseWindowController : Component
{
    public abstract ContextWindowContext Type { get; }

    public virtual void Initialize()
    {
    }

    public virtual Task Show() => Task.CompletedTask;

    public virtual Task Hide() => Task.CompletedTask;

    protected override void Awake() => Initialize();
}
