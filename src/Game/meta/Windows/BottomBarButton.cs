/*
 * Passes its inner button's clicks on as itself, so a listener can read which window was asked
 * for. It does not select itself: the bar sets IsActive, and the subscription made in Awake swaps
 * the two looks.
 */
using Engine.Scenes;
using R3;
using Button = Vexa.Runtime.UI.Buttons.Button;
using Component = Engine.Scenes.Component;

namespace MetaPart.Windows;

/// <summary>A bottom-bar button that selects one window and looks selected while that window shows.</summary>
public sealed class BottomBarButton : Component
{
    public SceneObject? selectedRoot;
    public SceneObject? inSelectedRoot;
    public ContextWindowContext context;
    public Button button = null!;

    private readonly Subject<BottomBarButton> _onClick = new();

    public ContextWindowContext Context => context;

    public ReactiveProperty<bool> IsActive { get; } = new(false);

    public Observable<BottomBarButton> OnClick => _onClick;

    protected override void Awake()
    {
        // Subscribing delivers the initial false at once, so the button wakes looking unselected;
        // a root left null is skipped.
        IsActive.Subscribe(active =>
        {
            selectedRoot?.SetActive(active);
            inSelectedRoot?.SetActive(!active);
        }).AddTo(SceneObject);
        button.OnClick.Subscribe(_ => _onClick.OnNext(this)).AddTo(SceneObject);
    }

    protected override void OnDestroy()
    {
        _onClick.Dispose();
        IsActive.Dispose();
    }
}
