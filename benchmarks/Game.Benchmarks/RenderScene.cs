using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.Benchmarks;

/// <summary>
/// The drawing benchmarks' scene: a camera looking down at 200 lit primitives of five kinds in rows, each on a
/// blob shadow, over a ground plane; with outlines, every primitive's material has the outline pass.
/// </summary>
internal static class RenderScene
{
    public const int Primitives = 200;
    public const string OutlinePass = "OutlineObject";
    private static readonly Shape[] Shapes = [Shape.Box, Shape.Sphere, Shape.Cylinder, Shape.Capsule, Shape.Cone];

    /// <summary>Builds the scene in the current host; the renderers and shadows in the order they were made.</summary>
    public static (Camera Camera, List<MeshRenderer> Renderers, List<BlobShadow> Shadows) Build(bool outlines)
    {
        var renderers = new List<MeshRenderer>();
        var shadows = new List<BlobShadow>();
        var rig = new SceneObject("camera");
        rig.Transform.Position = new Vector3(0, 14, -14);
        rig.Transform.EulerAngles = new Vector3(45, 0, 0);
        var camera = rig.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        var ground = new SceneObject("ground").AddComponent<MeshRenderer>();
        ground.Shape = Shape.Plane;
        renderers.Add(ground);

        var colorId = Shader.PropertyToId("_Color");
        var outlined = outlines
            ? new Material(new Shader("Outlined", [ShaderProperty.Color("_Color", Color.White)], [Shader.ForwardPassTag, OutlinePass]))
            : null;
        for (var i = 0; i < Primitives; i++)
        {
            var obj = new SceneObject("unit");
            obj.Transform.Position = new Vector3(i % 20 - 9.5f, 0.5f, i / 20 * 1.2f - 4f);
            obj.Transform.LocalScale = new Vector3(0.6f);
            var shape = obj.AddComponent<MeshRenderer>();
            shape.Shape = Shapes[i % Shapes.Length];
            if (outlined is not null) shape.SharedMaterial = outlined;
            shape.Material.SetColor(colorId, new Color((byte)(80 + i % 150), 120, (byte)(200 - i % 150)));
            renderers.Add(shape);
            var shadow = obj.AddComponent<BlobShadow>();
            shadow.Size = 0.9f;
            shadows.Add(shadow);
        }
        return (camera, renderers, shadows);
    }
}
