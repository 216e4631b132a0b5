using System.Numerics;
using Engine.Particles;
using Engine.Randomness;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tests.Support;
using Xunit.Abstractions;

namespace Engine.Tests.Rendering;

[Collection(SerialCollection.Name)]
public sealed class InstancedDrawingWindowTests(ITestOutputHelper output)
{
    private static readonly int ColorId = Shader.PropertyToId("_Color");
    private static readonly Shape[] Shapes = [Shape.Box, Shape.Sphere, Shape.Cylinder, Shape.Capsule, Shape.Cone];

    // Both drawings hand the GPU the same numbers, as uniforms or per instance; the rasteriser may still round a
    // pixel on a crease between two faces the other way (14 of 477,078 pixels, by up to 16, in a 518x921 window here).
    // At most 1 pixel in 5,000 may differ, and none by more than 32 in any channel.
    private const double DifferingShare = 0.0002;
    private const int LargestDifference = 32;

    /// <summary>Where the two pictures go: RENDER_INSTANCED_DIR when set, so they can be looked at, else a temporary folder.</summary>
    private static string ShotFolder() =>
        Environment.GetEnvironmentVariable("RENDER_INSTANCED_DIR")
        ?? Path.Combine(Path.GetTempPath(), "engine-tests", Guid.NewGuid().ToString("N"));

    /// <summary>
    /// A crowd of every shape, turned and stretched (so the normal matrices matter), half of it outlined, every unit
    /// on an overlapping blob shadow, over a ground plane, with still particles drawn after the shadows.
    /// </summary>
    private static void Crowd(CrowdScene scene)
    {
        var rig = new SceneObject("camera");
        rig.Transform.Position = new Vector3(0, 13, -13);
        rig.Transform.EulerAngles = new Vector3(48, 0, 0);
        rig.AddComponent<Camera>().FieldOfView = 50f;

        Unit(Shape.Plane, Vector3.Zero, Quaternion.Identity, new Vector3(1.4f, 1f, 1.6f), new Color(110, 130, 95), null);
        var toon = new Shader("Toon", [ShaderProperty.Color("_Color", Color.White)], [Shader.ForwardPassTag, "OutlineObject"]);
        var outlined = new Material(toon);
        outlined.SetColor(OutlineFeature.ColorId, new Color(25, 15, 30));
        outlined.SetFloat(OutlineFeature.WidthId, 0.05f);
        for (var i = 0; i < scene.Units; i++)
        {
            var position = new Vector3(i % 12 - 5.5f, 0.5f, i / 12 * 1.1f - 4f);
            var turn = Quaternion.CreateFromYawPitchRoll(i * 0.37f, i % 3 * 0.2f, 0f);
            var scale = new Vector3(0.55f + i % 4 * 0.05f, 0.5f + i % 5 * 0.06f, 0.6f);
            var color = new Color((byte)(60 + i * 7 % 190), (byte)(90 + i * 13 % 150), (byte)(200 - i * 5 % 150));
            var obj = Unit(Shapes[i % Shapes.Length], position, turn, scale, color, i % 2 == 0 ? outlined : null);
            var shadow = obj.AddComponent<BlobShadow>();
            shadow.Size = 1.3f;
            shadow.Opacity = 0.4f + i % 3 * 0.1f;
        }

        var fx = new SceneObject("sparks");
        fx.Transform.Position = new Vector3(0, 1.5f, 0);
        var sparks = fx.AddComponent<ParticleSystem>();
        sparks.Shape = ParticleShape.Sphere;
        sparks.ShapeRadius = 2f;
        sparks.StartSpeed = 0f;
        sparks.StartSize = 0.3f;
        sparks.StartLifetime = 100f;
        sparks.StartColor = new Color(255, 210, 90);
        sparks.RateOverTime = 0f;
        sparks.Bursts = [new ParticleBurst(0f, 30)];
    }

    private static SceneObject Unit(Shape shape, Vector3 position, Quaternion turn, Vector3 scale, Color color, Material? material)
    {
        var obj = new SceneObject(shape.ToString());
        obj.Transform.SetPositionAndRotation(position, turn);
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        if (material is not null) renderer.SharedMaterial = material;
        renderer.Material.SetColor(ColorId, color);
        return obj;
    }

    private sealed record CrowdScene(int Units);

    [WindowFact]
    public void An_instanced_frame_draws_the_plain_frames_picture_within_the_tolerance_with_a_draw_per_mesh_and_program()
    {
        using var seed = EngineRandom.Seed(5);
        using var run = new WindowRun();
        run.Renderer.AddFeature(new OutlineFeature("OutlineObject"));
        var scene = new CrowdScene(Units: 96);
        Crowd(scene);
        var painter = (RaylibPainter)run.Host.Window.Painter;
        var folder = ShotFolder();

        run.Backend.Instancing = false;
        run.Frames(2);
        var (plainDraws, plainImmediate) = (painter.MeshDraws, painter.ImmediateShapes);
        run.Capture(Path.Combine(folder, "plain.png"));
        var plain = run.CapturedPixels();
        var plainFrameDraws = painter.MeshDraws - plainDraws;
        var plainFrameImmediate = painter.ImmediateShapes - plainImmediate;

        run.Backend.Instancing = true;
        run.Frames(1);
        var (instancedDraws, instancedImmediate) = (painter.MeshDraws, painter.ImmediateShapes);
        run.Capture(Path.Combine(folder, "instanced.png"));
        var instanced = run.CapturedPixels();
        var instancedFrameDraws = painter.MeshDraws - instancedDraws;
        var instancedFrameImmediate = painter.ImmediateShapes - instancedImmediate;

        var (differing, largest) = Compare(plain, instanced);
        var pixels = plain.Length;
        output.WriteLine($"{differing} of {pixels} pixels differ, the largest by {largest}; mesh draws {plainFrameDraws} plain, {instancedFrameDraws} instanced");
        Assert.True(differing <= pixels * DifferingShare && largest <= LargestDifference,
            $"{differing} of {pixels} pixels differ, the largest by {largest}");

        // Plain: one call per part (capsules have three), the outlined half again, the ground; every disc and spark
        // through the immediate batch. Instanced: one draw per mesh for the shapes, one per mesh for the outlines,
        // one mesh of discs; only the sparks stay immediate.
        var parts = Enumerable.Range(0, scene.Units).Sum(i => Shapes[i % Shapes.Length] == Shape.Capsule ? 3 : 1);
        var outlinedParts = Enumerable.Range(0, scene.Units).Where(i => i % 2 == 0).Sum(i => Shapes[i % Shapes.Length] == Shape.Capsule ? 3 : 1);
        Assert.Equal(parts + 1 + outlinedParts, plainFrameDraws);
        Assert.Equal(scene.Units + 30, plainFrameImmediate);
        Assert.Equal(6 + 5 + 1, instancedFrameDraws);
        Assert.Equal(30, instancedFrameImmediate);
    }

    private static (int Differing, int Largest) Compare(Color[] a, Color[] b)
    {
        Assert.Equal(a.Length, b.Length);
        var differing = 0;
        var largest = 0;
        for (var p = 0; p < a.Length; p++)
        {
            var off = Math.Max(Math.Abs(a[p].R - b[p].R), Math.Max(Math.Abs(a[p].G - b[p].G), Math.Abs(a[p].B - b[p].B)));
            if (off == 0) continue;
            differing++;
            largest = Math.Max(largest, off);
        }
        return (differing, largest);
    }
}
