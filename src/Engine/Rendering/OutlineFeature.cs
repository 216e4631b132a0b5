namespace Engine.Rendering;

/// <summary>
/// Outlines the selected shapes with a slightly larger flat-coloured shell behind them; colour and width come
/// from the material's "_OutlineColor" and "_OutlineWidth" (world units) when it has them.
/// </summary>
public sealed class OutlineFeature(string passTag) : RenderFeature(passTag)
{
    public static readonly int ColorId = Shader.PropertyToId("_OutlineColor");
    public static readonly int WidthId = Shader.PropertyToId("_OutlineWidth");

    public Color DefaultColor { get; set; } = new(20, 16, 24);

    public float DefaultWidth { get; set; } = 0.05f;

    protected override void Draw(MeshRenderer renderer, Camera camera, IPainter painter)
    {
        var material = renderer.SharedMaterial!;
        var color = material.HasValue(ColorId) ? material.GetColor(ColorId) : DefaultColor;
        var width = material.HasValue(WidthId) ? material.GetFloat(WidthId) : DefaultWidth;
        painter.DrawSilhouette(renderer.Shape, renderer.Transform.LocalToWorldMatrix, color, width);
    }
}
