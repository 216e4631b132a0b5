using Game.Ui.Gui;

namespace Game.App.Buses;

/// <summary>A stage of a popup's showing or hiding, sent on the "popups" bus.</summary>
public sealed class PopupData(IPopup popup) : BusData
{
    public IPopup Popup { get; } = popup;
}
