/*
 * Tags a recorded draw call with the painter operation it stands for, with separate kinds for
 * opening and closing a scope.
 */
namespace Engine.Rendering;

/// <summary>Which painter call a <see cref="DrawCall"/> records.</summary>
public enum DrawKind
{
    Clear,
    BeginCamera,
    EndCamera,
    BeginBlended,
    EndBlended,
    Shape,
    Silhouette,
    GroundDisc,
    Billboard,
    BeginScreenLayer,
    EndScreenLayer,
    PushTransform,
    PopTransform,
    BeginClip,
    EndClip,
    Rect,
    RoundedRect,
    Fan,
    Sprite,
    SlicedSprite,
    Glyphs,
    Text,
}
