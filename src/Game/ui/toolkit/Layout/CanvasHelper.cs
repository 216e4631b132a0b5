using System.Numerics;
using Engine.Devices;
using Engine.Scenes;
using Engine.Ui;
using Vexa.Runtime.UI;

namespace Common.UI;

/// <summary>
/// Fits the "SafeArea" child of its canvas to the screen's safe area. The first live helper that is shown watches the
/// screen each frame: a new safe area refits every helper's child; a new resolution raises <see cref="OnResolutionOrOrientationChanged"/>.
/// A desktop has no orientation to watch.
/// </summary>
public sealed class CanvasHelper : Component
{
    public const string SafeAreaName = "SafeArea";

    private static readonly List<CanvasHelper> helpers = [];
    private static bool screenChangeVarsInitialized;
    private static Vector2 lastResolution;
    private static ScreenRect lastSafeArea;

    private Canvas? canvas;
    private RectTransform? rectTransform;
    private RectTransform? safeAreaTransform;

    /// <summary>Raised after the screen's resolution changed (a window resize).</summary>
    public static event Action? OnResolutionOrOrientationChanged;

    protected override void Awake()
    {
        // Helpers of an ended run (a test's earlier host) watch nothing any more.
        helpers.RemoveAll(h => h.IsDestroyed || !ReferenceEquals(h.SceneObject.Host, SceneObject.Host));
        if (!helpers.Contains(this)) helpers.Add(this);
        canvas = Get<Canvas>();
        rectTransform = Transform as RectTransform;
        safeAreaTransform = Transform.Children.FirstOrDefault(c => c.SceneObject.Name == SafeAreaName) as RectTransform;
        if (!screenChangeVarsInitialized)
        {
            var screen = SceneObject.Host.Window;
            lastResolution = new Vector2(screen.Width, screen.Height);
            lastSafeArea = CustomScreen.safeArea;
            screenChangeVarsInitialized = true;
        }
        ApplySafeArea();
    }

    /// <summary>
    /// Gives a full-screen canvas its "SafeArea" child, stretched, and the helper that fits it. What must clear a notch
    /// goes under the child; full-screen shades stay beside it, on the canvas.
    /// </summary>
    public static RectTransform WithSafeArea(Canvas canvas)
    {
        var area = new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero };
        new SceneObject(SafeAreaName, area).Transform.SetParent(canvas.Transform, worldPositionStays: false);
        canvas.SceneObject.AddComponent<CanvasHelper>();
        return area;
    }

    protected override void Update()
    {
        if (Watcher() != this) return;
        var safeArea = CustomScreen.safeArea;
        if (safeArea != lastSafeArea)
        {
            lastSafeArea = safeArea;
            foreach (var helper in helpers.ToList()) helper.ApplySafeArea();
        }
        var screen = SceneObject.Host.Window;
        var resolution = new Vector2(screen.Width, screen.Height);
        if (resolution != lastResolution)
        {
            lastResolution = resolution;
            OnResolutionOrOrientationChanged?.Invoke();
        }
    }

    protected override void OnDestroy() => helpers.Remove(this);

    /// <summary>Forgets every helper, the recorded screen and the listeners, for the next test.</summary>
    public static void ResetForTests()
    {
        helpers.Clear();
        screenChangeVarsInitialized = false;
        lastResolution = Vector2.Zero;
        lastSafeArea = default;
        OnResolutionOrOrientationChanged = null;
    }

    /// <summary>
    /// The first live helper that runs its updates: a helper on a hidden canvas (a pooled popup, say) gets no update, and
    /// would otherwise leave the screen unwatched.
    /// </summary>
    private static CanvasHelper? Watcher()
    {
        foreach (var helper in helpers)
        {
            if (helper.IsActiveAndEnabled) return helper;
        }
        return null;
    }

    /// <summary>Anchors the child to the safe area; the screen measures from the top, anchors count from the bottom.</summary>
    private void ApplySafeArea()
    {
        if (safeAreaTransform is null || canvas is null) return;
        var screen = SceneObject.Host.Window;
        float width = screen.Width, height = screen.Height;
        // A minimised window has no size to divide by; the child keeps its last fit.
        if (width <= 0f || height <= 0f) return;
        var area = CustomScreen.safeArea;
        var bottom = height - (area.Y + area.Height);
        safeAreaTransform.AnchorMin = new Vector2(area.X / width, bottom / height);
        safeAreaTransform.AnchorMax = new Vector2((area.X + area.Width) / width, (bottom + area.Height) / height);
    }
}
