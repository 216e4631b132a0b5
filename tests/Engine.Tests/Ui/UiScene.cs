using System.Numerics;
using Engine.Scenes;
using Engine.Tests.Support;
using Engine.Ui;

namespace Engine.Tests.Ui;

/// <summary>
/// A headless host of the portrait test project (405x720) with the interface system, an event system and a root
/// canvas scaled to its 720x1280 reference, so one canvas unit is 0.5625 window pixels.
/// </summary>
internal sealed class UiScene : IDisposable
{
    public UiScene()
    {
        Test = new TestHost(settings: PortraitProject.Settings);
        Ui = Test.Host.Ui;
        EventSystem = new SceneObject("Events").AddComponent<EventSystem>();
        Canvas = NewCanvas("Canvas");
    }

    public TestHost Test { get; }

    public UiSystem Ui { get; }

    public EventSystem EventSystem { get; }

    public Canvas Canvas { get; }

    public RectTransform Root => Canvas.RectTransform;

    /// <summary>A root canvas (with a scaler) or, given a parent, a nested one; with a raycaster unless told otherwise.</summary>
    public static Canvas NewCanvas(string name, Transform? parent = null, bool raycaster = true)
    {
        var obj = new SceneObject(name, new RectTransform());
        if (parent is not null) obj.Transform.SetParent(parent, false);
        else obj.AddComponent<CanvasScaler>();
        var canvas = obj.AddComponent<Canvas>();
        if (raycaster) obj.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    public static RectTransform Rect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta)
    {
        var rect = new RectTransform();
        _ = new SceneObject(name, rect);
        rect.SetParent(parent, false);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = sizeDelta;
        return rect;
    }

    /// <summary>A rect of the given size with its bottom-left corner at (x, y) from the parent's bottom-left.</summary>
    public static RectTransform Corner(string name, Transform parent, float x, float y, float width, float height) =>
        Rect(name, parent, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(width, height));

    public static Image Box(string name, Transform parent, float x, float y, float width, float height) =>
        Corner(name, parent, x, y, width, height).SceneObject.AddComponent<Image>();

    /// <summary>The window pixel over the middle of a rect.</summary>
    public static Vector2 Middle(RectTransform rect) => rect.LocalPointToScreenPoint(rect.Rect.Center);

    public static Vector2 Middle(Component c) => Middle((RectTransform)c.Transform);

    public void Press(Vector2 at) => Frame(at, true);

    public void MoveTo(Vector2 at) => Frame(at, true);

    public void Release(Vector2 at) => Frame(at, false);

    public void Tap(Vector2 at)
    {
        Press(at);
        Release(at);
    }

    private void Frame(Vector2 at, bool held)
    {
        Test.Backend.QueueInput(i => i.SetPointer(at, held));
        Test.Frames(1);
    }

    public void Dispose()
    {
        Test.Dispose();
    }
}
