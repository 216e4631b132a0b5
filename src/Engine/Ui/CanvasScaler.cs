using System.Numerics;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>Sets how many window pixels one interface unit takes on the root canvas of its object.</summary>
public sealed class CanvasScaler : Component
{
    private float _match;
    private Vector2? _referenceResolution;

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    /// <summary>The layout the interface is authored for; unless set, the project's.</summary>
    public Vector2 ReferenceResolution
    {
        get => _referenceResolution ?? UiSystem.Require().ReferenceResolution;
        set => _referenceResolution = value;
    }

    /// <summary>0 matches the width, 1 the height, values between blend the two.</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set => _match = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Window pixels per unit in <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor { get; set; } = 1f;

    internal float ScaleFor(float screenWidth, float screenHeight)
    {
        var reference = ReferenceResolution;
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize || reference.X <= 0 || reference.Y <= 0)
            return ScaleFactor > 0 ? ScaleFactor : 1f;
        // Blending in log space makes 0.5 the geometric middle, so halving one side counts as much as doubling the other.
        var logWidth = MathF.Log2(screenWidth / reference.X);
        var logHeight = MathF.Log2(screenHeight / reference.Y);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * _match);
    }
}
