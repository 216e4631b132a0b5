namespace Engine.Ui;

public enum CanvasScaleMode
{
    /// <summary>One interface unit is <see cref="CanvasScaler.ScaleFactor"/> window pixels.</summary>
    ConstantPixelSize,

    /// <summary>The reference resolution is stretched to the window, matching width, height or between.</summary>
    ScaleWithScreenSize,
}
