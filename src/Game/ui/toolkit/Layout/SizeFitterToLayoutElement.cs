using Engine.Scenes;
using Engine.Ui;

namespace Vexa.Runtime.UI.Layout;

/// <summary>
/// Keeps its own height and its layout element's preferred height equal to another rect's height, checked after
/// each frame's updates; a change asks its group to lay out again.
/// </summary>
public sealed class SizeFitterToLayoutElement : Component
{
    public RectTransform? m_source;

    private readonly DrivenRectTransformTracker m_Tracker = new();
    private LayoutElement? m_layoutElement;
    private RectTransform? m_Rect;

    /// <summary>The rect whose height is followed (the name notwithstanding).</summary>
    public RectTransform? horizontalFit
    {
        get => m_source;
        set
        {
            if (SetPropertyUtility.SetClass(ref m_source, value)) SetDirty();
        }
    }

    public LayoutElement? layoutElement => m_layoutElement ??= Get<LayoutElement>();

    public RectTransform rectTransform => m_Rect ??= (RectTransform)Transform;

    public DrivenRectTransformTracker Tracker => m_Tracker;

    /// <summary>Fits along the vertical axis (1); any other axis is left alone. True when something changed.</summary>
    public bool HandleSelfFittingAlongAxis(int axis)
    {
        if (axis != 1 || m_source is null || layoutElement is not { } element) return false;
        var height = m_source.Rect.Height;
        var preferred = element.PreferredHeight;
        if (Approximately(height, preferred)) return false;
        m_Tracker.Clear();
        m_Tracker.Add(this, rectTransform, DrivenTransformProperties.SizeDeltaY);
        SetHeightKeepingAnchors(height);
        element.PreferredHeight = height;
        return true;
    }

    protected override void OnEnable() => SetDirty();

    protected override void OnDisable()
    {
        m_Tracker.Clear();
        LayoutRebuilder.MarkLayoutForRebuild(rectTransform);
    }

    protected override void LateUpdate()
    {
        if (HandleSelfFittingAlongAxis(1)) SetDirty();
    }

    private void SetDirty()
    {
        if (!IsActiveAndEnabled || layoutElement is null) return;
        LayoutRebuilder.MarkLayoutForRebuild((RectTransform)layoutElement.Transform);
    }

    private void SetHeightKeepingAnchors(float height)
    {
        var rect = rectTransform;
        var span = rect.Parent is RectTransform parent ? parent.Rect.Height * (rect.AnchorMax.Y - rect.AnchorMin.Y) : 0f;
        rect.SizeDelta = rect.SizeDelta with { Y = height - span };
    }

    private static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
