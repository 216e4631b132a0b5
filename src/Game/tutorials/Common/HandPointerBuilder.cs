using System.Numerics;
using Engine.Assets;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.App.Scenes;
using Game.Tutorials.Helpers;

namespace Game.Tutorials.Common;

/// <summary>The tutorials' pointing hand: a white hand with a dark outline whose fingertip sits on its object's position.</summary>
public static class HandPointerBuilder
{
    public const string SpriteKey = "tutorials/hand";
    public static readonly Vector2 Size = new(96f, 120f);

    // Where the fingertip is in the picture, as a fraction of its size from the bottom left.
    private static readonly Vector2 Fingertip = new(0.47f, 0.93f);

    private static Sprite? _sprite;

    /// <summary>Loads the hand's picture; once, before any overlay is built.</summary>
    public static void LoadArt(AssetCatalog assets) => _sprite = Sprite.Load(assets, SpriteKey);

    /// <summary>
    /// The hand under <paramref name="parent"/>, its fingertip <paramref name="offset"/> from the parent's centre: below
    /// its target pointing up, or with <paramref name="pointsDown"/> above it pointing down. It takes no touches.
    /// </summary>
    public static HandView Build(Transform parent, Vector2 offset = default, bool pointsDown = false)
    {
        var rect = SceneKit.Place("Hand", parent, new Vector2(0.5f), Size);
        rect.Pivot = Fingertip;
        rect.AnchoredPosition = offset;
        if (pointsDown) rect.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        var image = SceneKit.Image(rect, Color.White);
        image.Sprite = _sprite;
        image.RaycastTarget = false;
        return rect.SceneObject.AddComponent<HandView>();
    }
}
