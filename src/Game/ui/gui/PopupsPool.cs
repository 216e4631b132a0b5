using Engine.Rendering;
using Engine.Scenes;
using Game.App.Pools;

namespace Game.Ui.Gui;

/// <summary>The popups by type; a new instance starts on the empty camera, so nothing of it is drawn until it shows.</summary>
public sealed class PopupsPool : GenericPool<PopupType, PopupPoolingComponent, BasePopup>
{
    public Camera emptyCamera = null!;

    protected override void OnAfterInstantiate(SceneObject instance)
    {
        base.OnAfterInstantiate(instance);
        if (instance.Get<IPopup>() is { } popup) popup.RootCanvas.WorldCamera = emptyCamera;
    }
}
