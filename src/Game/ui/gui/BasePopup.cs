using Engine.Scenes;
using Engine.Ui;
using R3;

namespace Game.Ui.Gui;

/// <summary>
/// A popup on its own canvas: the show and hide sequences with their four notifications, and a sorting order that
/// carries the inner canvases and particles along. Game popups override only the four hooks.
/// </summary>
public abstract class BasePopup : GuiView<IPopup>, IPopup
{
    public PopupType popupType;

    /// <summary>When set, <see cref="Initialize"/> leaves the root canvas's render mode as the template has it.</summary>
    public bool configureOverrideModeFromTemplate;

    private readonly Subject<IPopup> _closeClicked = new();

    public Observable<IPopup> OnPopupStartShowing => StartShowing;

    public Observable<IPopup> OnPopupShowed => Showed;

    public Observable<IPopup> OnPopupStartHiding => StartHiding;

    public Observable<IPopup> OnPopupHidden => Hidden;

    /// <summary>For popups with a close control of their own; emitted through <see cref="WasCloseClicked"/>.</summary>
    public Observable<IPopup> OnCloseClicked => _closeClicked;

    public PopupType PopupType => popupType;

    public bool EnabledCanvases
    {
        set
        {
            RootCanvas.Enabled = value;
            foreach (var canvas in innerCanvasList)
            {
                if (canvas.IsAlive()) canvas.Enabled = value;
            }
        }
    }

    /// <summary>Stored for whoever set it; the controllers sort by the root canvas's own layer.</summary>
    public string SortingLayerName { get; set; } = "";

    protected override IPopup Self => this;

    protected override string Kind => "popup";

    protected Observer<IPopup> WasCloseClicked => _closeClicked.AsObserver();

    public override void Initialize()
    {
        if (!configureOverrideModeFromTemplate) RootCanvas.RenderMode = CanvasRenderMode.Camera;
    }
}
