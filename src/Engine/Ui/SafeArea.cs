using System.Numerics;
using Engine.Devices;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>
/// Fits its rect (a full-window canvas's child) to the part of the window clear of notches: the screen's own
/// safe area, or, when <see cref="EmulatedTopInset"/> is set, the window less that many pixels at the top.
/// </summary>
public sealed class SafeArea : Component
{
    private ScreenRect _applied;
    private (int Width, int Height) _appliedScreen;

    /// <summary>Window pixels to keep free at the top, to try a notch on a desktop; 0 takes the screen's safe area.</summary>
    public float EmulatedTopInset
    {
        get;
        set
        {
            field = Math.Max(0f, value);
            if (IsActiveAndEnabled) Apply();
        }
    }

    protected override void OnEnable() => Apply();

    protected override void Update()
    {
        var screen = SceneObject.Host.Ui.Screen;
        if (Area(screen) != _applied || (screen.Width, screen.Height) != _appliedScreen) Apply();
    }

    private ScreenRect Area(IScreen screen)
    {
        if (EmulatedTopInset <= 0f) return screen.SafeArea;
        var inset = (int)MathF.Round(Math.Min(EmulatedTopInset, screen.Height));
        return new ScreenRect(0, inset, screen.Width, screen.Height - inset);
    }

    private void Apply()
    {
        if (Transform is not RectTransform rect) return;
        var screen = SceneObject.Host.Ui.Screen;
        var area = Area(screen);
        _applied = area;
        _appliedScreen = (screen.Width, screen.Height);
        if (screen.Width <= 0 || screen.Height <= 0) return;
        float w = screen.Width, h = screen.Height;
        // The screen's rect is measured from the top; anchors from the bottom.
        rect.AnchorMin = new Vector2(area.X / w, (h - area.Y - area.Height) / h);
        rect.AnchorMax = new Vector2((area.X + area.Width) / w, (h - area.Y) / h);
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }
}
