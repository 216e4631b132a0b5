namespace Game.Ui.Gui;

/// <summary>The kinds of popup; the numbers are sparse, and the pool and the controllers key by them.</summary>
public enum PopupType
{
    None = 0,
    Pause = 1,
    Settings = 10,
    Result = 20,
    PrivacyPopup = 30,
    SummonPopup = 40,
}
