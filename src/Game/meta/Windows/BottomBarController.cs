/*
 * Links the bar's buttons to the window controller in both directions: clicks go out as Select
 * calls, and the marks follow only the window the controller reports, never the click itself.
 */
using Engine.Di;
using R3;
using Component = Engine.Scenes.Component;

namespace MetaPart.Windows;

/// <summary>The meta screen's bottom bar: each button selects its window, and the showing window's button is marked.</summary>
public sealed class BottomBarController : Component
{
    public List<BottomBarButton> buttons = [];

    [Inject] private IContextWindowsController _controller = null!;

    private readonly CompositeDisposable _subscriptions = new();

    protected override void Awake()
    {
        // Runs Mark at once with the current window, so the marks are right from the start.
        _controller.ActualContext.Subscribe(Mark).AddTo(_subscriptions);
        foreach (var button in buttons)
            button.OnClick.Subscribe(clicked => _controller.Select(clicked.Context)).AddTo(_subscriptions);
    }

    protected override void OnDestroy() => _subscriptions.Dispose();

    private void Mark(BaseWindowController? window)
    {
        // With no window showing, every button is unmarked.
        foreach (var button in buttons)
            button.IsActive.Value = window is not null && button.Context == window.Type;
    }
}
