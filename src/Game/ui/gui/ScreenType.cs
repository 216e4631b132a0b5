/*
 * Keys the lookup of a shown screen in the screens controller.
 */
namespace Game.Ui.Gui;

public enum ScreenType
{
    None = 0,
    GameScreen = 1,
    MainScreen = 2,
}
