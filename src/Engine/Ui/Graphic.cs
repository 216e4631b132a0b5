using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>
/// Something a canvas draws in a rect. <see cref="Component.Enabled"/> hides it (and stops touches on it)
/// without deactivating its object.
/// </summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether touches stop on this graphic; off for decoration over controls.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException($"The graphic on '{Name}' needs an object created with a RectTransform.");

    /// <summary>
    /// Draws through <paramref name="painter"/>; <paramref name="alpha"/> is what the canvas groups above leave,
    /// <paramref name="screenHeight"/> the window's, looked up once for the whole canvas.
    /// </summary>
    internal abstract void Draw(IPainter painter, float alpha, int screenHeight);
}
