using Engine.Scenes;

namespace ThirdParty.Vexa.Runtime.UI.Buttons;

/// <summary>The look of a button that can or cannot be used, switched by the button.</summary>
public abstract class ButtonDisableViewHandler : Component
{
    protected override void Awake() => Initialize();

    public virtual void Initialize()
    {
    }

    public abstract void MakeActive();

    public abstract void MakeDisabled();
}
