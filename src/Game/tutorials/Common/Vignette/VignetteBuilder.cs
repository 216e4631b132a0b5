using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.App.Scenes;
using Game.Ui.Materials;

namespace Tutorials.Common.Vignette;

/// <summary>
/// Builds a tutorial overlay's vignette over its parent: black at about 75 %, 0.3 s fades. With a hole, the dark is
/// laid around the hole's rectangle and the hole itself is an image of the same dark whose factor opens it.
/// </summary>
public static class VignetteBuilder
{
    public const float FadeSeconds = 0.3f;

    public static readonly Color Dark = new(0, 0, 0, 190);

    /// <param name="hole">The hole, or none for a plain dark layer.</param>
    public static VignetteView Build(RectTransform parent, VignetteHole? hole = null)
    {
        var root = SceneKit.Stretch("Vignette", parent);
        var group = root.SceneObject.AddComponent<CanvasGroup>();
        var view = root.SceneObject.AddComponent<VignetteView>();
        view.visibleCanvas = group;
        view.showDuration = FadeSeconds;
        view.hideDuration = FadeSeconds;
        if (hole is not { } h)
        {
            view.backImage = SceneKit.Image(SceneKit.Stretch("Back", root), Dark);
            return view;
        }
        view.backImage = Around(root, h);
        var holeRect = SceneKit.Place("Hole", root, h.Anchor, h.Size, h.Offset);
        var holeImage = SceneKit.Image(holeRect, Dark);
        // Open until a step closes it.
        var material = new ImageMaterial(new DarkFactorShading());
        material.SetFloat(DarkFactorShading.DarkFactor, 0f);
        holeImage.Material = material;
        view.holeImages.Add(holeImage);
        view.targets.Add(holeRect);
        return view;
    }

    /// <summary>Four dark bands around the hole; the first is the back whose colour the hole takes.</summary>
    private static Image Around(RectTransform root, VignetteHole hole)
    {
        const float Far = 4000f;
        var (centre, size) = (hole.Offset, hole.Size);
        var (left, right) = (centre.X - size.X / 2f, centre.X + size.X / 2f);
        var (bottom, top) = (centre.Y - size.Y / 2f, centre.Y + size.Y / 2f);
        var above = Band(root, hole.Anchor, "Above", new Vector2(0f, (top + Far) / 2f), new Vector2(2f * Far, Far - top));
        Band(root, hole.Anchor, "Below", new Vector2(0f, (bottom - Far) / 2f), new Vector2(2f * Far, Far + bottom));
        Band(root, hole.Anchor, "Left", new Vector2((left - Far) / 2f, centre.Y), new Vector2(Far + left, size.Y));
        Band(root, hole.Anchor, "Right", new Vector2((right + Far) / 2f, centre.Y), new Vector2(Far - right, size.Y));
        return above;
    }

    private static Image Band(RectTransform root, Vector2 anchor, string name, Vector2 centre, Vector2 size) =>
        SceneKit.Image(SceneKit.Place(name, root, anchor, size, centre), Dark);
}
