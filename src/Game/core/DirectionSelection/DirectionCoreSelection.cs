using System.Numerics;
using Engine.Di;
using Engine.Scenes;
using Engine.Ui;
using Game.Ui.Cameras;
using R3;
using Button = Vexa.Runtime.UI.Buttons.Button;

namespace GameParts.Core;

/// <summary>
/// Shows a button over each exit of a fork while the squad chooses where to go, and keeps every button over its
/// point of the level as the camera moves.
/// </summary>
public sealed class DirectionCoreSelection : Component
{
    public RectTransform root = null!;
    public Template buttonTemplate = null!;
    public Label mainLabel = null!;
    public List<Button> spawnedButtons = [];

    [Inject] private ICameraProvider _gameCamera = null!;
    [Inject] private IUiCameraProvider _uiCamera = null!;

    private readonly List<(Button Button, Transform Source)> _placed = [];

    public static DirectionCoreSelection? Instance { get; private set; }

    /// <summary>A button over <paramref name="sourceTransform"/>'s point; the stream of its clicks.</summary>
    public Observable<Button> SpawnButton(Transform sourceTransform)
    {
        mainLabel.SceneObject.SetActive(true);
        var button = buttonTemplate.Instantiate(root.Transform).Get<Button>()!;
        _placed.Add((button, sourceTransform));
        Place(button, sourceTransform);
        spawnedButtons.Add(button);
        return button.OnClick;
    }

    public void ClearButtons()
    {
        mainLabel.SceneObject.SetActive(false);
        foreach (var button in spawnedButtons)
        {
            if (!button.IsDestroyed) SceneObject.Destroy(button.SceneObject);
        }
        spawnedButtons.Clear();
    }

    protected override void Awake() => Instance = this;

    /// <summary>The buttons draw with the interface camera, under the popups.</summary>
    protected override void Start()
    {
        if (SceneObject.Get<Canvas>() is not { } canvas) return;
        canvas.RenderMode = CanvasRenderMode.Camera;
        canvas.WorldCamera = _uiCamera.Camera;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void LateUpdate()
    {
        _placed.RemoveAll(p => p.Button.IsDestroyed || p.Source.SceneObject.IsDestroyed);
        foreach (var (button, source) in _placed)
            Place(button, source);
    }

    /// <summary>Room kept between a button and the edge of the screen.</summary>
    public const float EdgeMargin = 24f;

    /// <summary>
    /// The world camera's viewport point of the source, on the interface plane: interface space is flat, so the
    /// viewport point spans the root's rect rather than the interface camera's view. An exit at the edge of the view
    /// keeps its whole button on the screen, where a finger can reach it.
    /// </summary>
    private void Place(Button button, Transform source)
    {
        var viewport = _gameCamera.Camera.WorldToViewportPoint(source.Position);
        var rect = (RectTransform)button.Transform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        var area = root.Rect.Size;
        var half = rect.SizeDelta / 2f + new Vector2(EdgeMargin);
        var at = new Vector2(viewport.X, viewport.Y) * area;
        rect.AnchoredPosition = Vector2.Clamp(at, half, Vector2.Max(half, area - half));
        rect.LocalPosition = rect.LocalPosition with { Z = 0f };
    }
}
