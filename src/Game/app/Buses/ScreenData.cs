using Game.Ui.Gui;

namespace Game.App.Buses;

/// <summary>A stage of a screen's showing or hiding, sent on the "screens" bus.</summary>
public sealed class ScreenData(IScreen screen) : BusData
{
    public IScreen Screen { get; } = screen;
}
