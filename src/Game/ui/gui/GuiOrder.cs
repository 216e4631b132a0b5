using Engine.Particles;
using Engine.Scenes;
using Engine.Ui;

namespace Game.Ui.Gui;

/// <summary>The sorting order of a popup or screen, shared by both bases.</summary>
internal static class GuiOrder
{
    /// <summary>
    /// Moves the root canvas to <paramref name="order"/> and the inner canvases and particles by the same shift, onto the
    /// root's layer, so each keeps its offset from the root and setting the old order back restores them all.
    /// </summary>
    public static void Apply(Canvas root, List<Canvas> innerCanvases, List<ParticleSystem> particles, int order)
    {
        var shift = order - root.SortingOrder;
        root.SortingOrder = order;
        foreach (var canvas in innerCanvases)
        {
            if (canvas.IsGone()) continue;
            canvas.OverrideSorting = true;
            canvas.SortingOrder += shift;
            canvas.SortingLayerName = root.SortingLayerName;
        }
        foreach (var particle in particles)
        {
            if (particle.IsGone()) continue;
            particle.SortingOrder += shift;
            particle.SortingLayerName = root.SortingLayerName;
        }
    }

    public static List<Canvas> InnerCanvases(SceneObject root)
    {
        var own = root.Get<Canvas>();
        return [.. root.GetAllInChildren<Canvas>().Where(c => !ReferenceEquals(c, own))];
    }
}
