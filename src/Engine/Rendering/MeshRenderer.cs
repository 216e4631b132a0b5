using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>A built-in shape drawn lit with its object's world matrix, coloured by its material's "_Color".</summary>
public sealed class MeshRenderer : Component, IWorldDrawable
{
    private Material? _material;
    private bool _ownsMaterial;

    public Shape Shape { get; set; } = Shape.Box;

    /// <summary>
    /// The material drawn with, shared with whoever else holds it; null draws with the plain lit shader.
    /// Once <see cref="Material"/> has been asked for, this is that per-renderer copy.
    /// </summary>
    public Material? SharedMaterial
    {
        get => _material;
        set
        {
            _material = value;
            _ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own material: on first access a copy of the shared one replaces it here alone.</summary>
    public Material Material
    {
        get
        {
            if (!_ownsMaterial)
            {
                _material = _material is null ? new Material(Shader.Lit) : new Material(_material);
                _ownsMaterial = true;
            }
            return _material!;
        }
    }

    public int Layer => SceneObject.Layer;

    public bool IsVisible => IsActiveAndEnabled;

    public WorldPass Pass => WorldPass.Opaque;

    public int SortingOrder => 0;

    public void DrawWorld(Camera camera, IPainter painter) => painter.DrawShape(Shape, _material, Transform.LocalToWorldMatrix);

    protected override void OnEnable() => SceneObject.Host.Renderer.Register(this);

    protected override void OnDisable() => SceneObject.Host.Renderer.Unregister(this);

    internal override void CopyFrom(Component source, Func<object?, object?> remap)
    {
        base.CopyFrom(source, remap);
        // A copy starts on the original's material as a shared one and makes its own copy when asked.
        _ownsMaterial = false;
    }
}
