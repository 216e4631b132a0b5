using Engine.Di;

namespace Game.Ui.Gui;

public sealed partial class PopupsController
{
    /// <summary>A waiting request; its callback is answered with the prepared popup, or with nothing when none could be had.</summary>
    public sealed record QueueItem(PopupType popupType, bool ignoreQueue, Action<IPopup?> callback, DiContainer container);
}
