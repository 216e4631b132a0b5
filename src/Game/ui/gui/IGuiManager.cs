/*
 * Gives callers both controllers through one get-only interface.
 */
namespace Game.Ui.Gui;

public interface IGuiManager
{
    IPopupsController Popups { get; }

    IScreensController Screens { get; }
}
