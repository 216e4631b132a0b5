using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>A soft dark disc on the ground right under its object: a cheap shadow that grounds a unit.</summary>
public sealed class BlobShadow : Component, IWorldDrawable
{
    private float _opacity = 0.5f;
    // Drawn every frame for every unit, so the colour is made when the opacity is set.
    private Color _color = Color.FromFloats(0f, 0f, 0f, 0.5f);

    /// <summary>The world height of the ground the disc lies on.</summary>
    public float GroundHeight { get; set; }

    /// <summary>Diameter in world units.</summary>
    public float Size { get; set; } = 1f;

    /// <summary>Darkness at the middle, from 0 to 1.</summary>
    public float Opacity
    {
        get => _opacity;
        set
        {
            _opacity = value;
            _color = Color.FromFloats(0f, 0f, 0f, value);
        }
    }

    public int Layer => SceneObject.Layer;

    public bool IsVisible => IsActiveAndEnabled;

    public WorldPass Pass => WorldPass.Shadow;

    public int SortingOrder => 0;

    public void DrawWorld(Camera camera, IPainter painter)
    {
        var position = Transform.Position;
        painter.DrawGroundDisc(position with { Y = GroundHeight }, Size * 0.5f, _color);
    }

    protected override void OnEnable() => SceneObject.Host.Renderer.Register(this);

    protected override void OnDisable() => SceneObject.Host.Renderer.Unregister(this);
}
