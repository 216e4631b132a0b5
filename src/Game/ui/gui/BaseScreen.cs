using R3;

namespace Game.Ui.Gui;

/// <summary>
/// A screen that lives in its scene: the same show and hide sequences as a popup, with its own four notifications,
/// and the same sorting order that carries its inner canvases and particles along.
/// </summary>
public abstract class BaseScreen : GuiView<IScreen>, IScreen
{
    public bool destroyOnHide = true;
    public ScreenType screenType;

    public Observable<IScreen> OnScreenStartShowing => StartShowing;

    public Observable<IScreen> OnScreenShowed => Showed;

    public Observable<IScreen> OnScreenStartHiding => StartHiding;

    public Observable<IScreen> OnScreenHidden => Hidden;

    public bool DestroyOnHide => destroyOnHide;

    public ScreenType ScreenType => screenType;

    protected override IScreen Self => this;

    protected override string Kind => "screen";
}
