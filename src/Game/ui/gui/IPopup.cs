using Engine.Ui;
using R3;

namespace Game.Ui.Gui;

public interface IPopup : IGuiMainItem
{
    Observable<IPopup> OnPopupStartShowing { get; }

    Observable<IPopup> OnPopupShowed { get; }

    Observable<IPopup> OnPopupStartHiding { get; }

    Observable<IPopup> OnPopupHidden { get; }

    Observable<IPopup> OnCloseClicked { get; }

    PopupType PopupType { get; }

    Canvas RootCanvas { get; }

    /// <summary>Switches the root canvas and every inner canvas that still exists; particles are left alone.</summary>
    bool EnabledCanvases { set; }

    void Initialize();

    void Deinitialize();

    Task Show(bool isImmediately);

    Task Hide(bool isImmediately);

    string SortingLayerName { get; set; }
}
