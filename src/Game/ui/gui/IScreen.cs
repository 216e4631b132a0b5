/*
 * Lets the screens controller stack a screen, follow its four show and hide stages, and destroy
 * its object after hiding when DestroyOnHide is true.
 */
using Engine.Scenes;
using Engine.Ui;
using R3;

namespace Game.Ui.Gui;

public interface IScreen : IGuiMainItem
{
    Observable<IScreen> OnScreenStartShowing { get; }

    Observable<IScreen> OnScreenShowed { get; }

    Observable<IScreen> OnScreenStartHiding { get; }

    Observable<IScreen> OnScreenHidden { get; }

    bool DestroyOnHide { get; }

    SceneObject SceneObject { get; }

    ScreenType ScreenType { get; }

    Canvas RootCanvas { get; }

    void Initialize();

    void Deinitialize();

    Task Show(bool isImmediately);

    Task Hide(bool isImmediately);
}
