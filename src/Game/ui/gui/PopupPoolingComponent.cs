using Game.App.Pools;

namespace Game.Ui.Gui;

/// <summary>Switches its popup's canvases on when taken from the pool and off when put back.</summary>
public sealed class PopupPoolingComponent : AbstractPoolingComponent<PopupType>
{
    private BasePopup? _popup;

    public BasePopup Popup => _popup ??= Get<BasePopup>()
        ?? throw new InvalidOperationException($"The pooled popup '{Name}' carries no popup.");

    protected override void OnActivateAction() => Popup.EnabledCanvases = true;

    protected override void OnDeactivateAction() => Popup.EnabledCanvases = false;
}
