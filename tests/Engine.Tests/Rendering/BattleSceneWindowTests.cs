/*
 * Draws a small battle in a window, saves the picture and checks its size, the colour of one pixel
 * and the number of live particles. A base camera draws the ground, units, shadows, outlines and
 * particles, and a stacked overlay camera draws a marker on layer 5. The window run is opened
 * before any scene object is made, since the objects end up in the active scene of the current
 * host. All set-up comes before the frames are run, and the capture comes after them.
 */
using Engine.Hosting;
using System.Numerics;
using Engine.Particles;
using Engine.Randomness;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tests.Support;
using Engine.Tweens;

namespace Engine.Tests.Rendering;

[Collection(SerialCollection.Name)]
public sealed class BattleSceneWindowTests
{
    private static readonly int ColorId = Shader.PropertyToId("_Color");

    /// <summary>Where the picture goes: RENDER_SCENE_PNG when set, so it can be looked at, else a temporary file.</summary>
    private static string ShotPath() =>
        Environment.GetEnvironmentVariable("RENDER_SCENE_PNG")
        ?? Path.Combine(Path.GetTempPath(), "engine-tests", Guid.NewGuid().ToString("N"), "scene.png");

    /// <summary>
    /// The shared material goes in before Material is read, so that the colour is written to the
    /// material the renderer ends up using.
    /// </summary>
    private static SceneObject Unit(Shape shape, Vector3 position, Color color, Vector3 scale, Material? material = null, int layer = 0)
    {
        var obj = new SceneObject(shape.ToString()) { Layer = layer };
        obj.Transform.Position = position;
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        if (material is not null) renderer.SharedMaterial = material;
        renderer.Material.SetColor(ColorId, color);
        return obj;
    }

    [WindowFact]
    public void A_battle_seen_from_above_and_behind_draws_units_shadows_outline_particles_and_overlay()
    {
        // Declared before the run, so the random draws repeat from one run to the next and the
        // seed is undone only after the run is disposed.
        using var seed = EngineRandom.Seed(3);
        using var run = new WindowRun();
        // The name has to match a pass tag of the toon shader below, which is how the hero gets an
        // outline.
        run.Renderer.AddFeature(new OutlineFeature("OutlineObject"));

        var rig = new SceneObject("camera");
        rig.Transform.Position = new Vector3(0, 9, -8);
        // Pitched 45 degrees down from a height of 9, the centre of the view meets the ground 9
        // units ahead, at z = -8 + 9 = 1, among the units.
        rig.Transform.EulerAngles = new Vector3(45, 0, 0);
        var camera = rig.AddComponent<Camera>();
        camera.FieldOfView = 45f;
        // Takes in every layer but 5, and the overlay camera takes only 5, so no object is drawn
        // by both.
        camera.CullingMask = ~(1 << 5);
        camera.BackgroundColor = new Color(96, 140, 190);
        var overlayObject = new SceneObject("overlay camera");
        // Without keeping the world position, the child sits exactly at the rig's pose. Together
        // with the equal field of view this lets the base camera work out, at the end, where the
        // overlay draws the marker.
        overlayObject.Transform.SetParent(rig.Transform, worldPositionStays: false);
        var overlay = overlayObject.AddComponent<Camera>();
        overlay.RenderType = CameraRenderType.Overlay;
        overlay.CullingMask = 1 << 5;
        overlay.FieldOfView = 45f;
        camera.Stack.Add(overlay);

        Unit(Shape.Plane, Vector3.Zero, new Color(120, 170, 90), new Vector3(1.2f, 1, 1.6f));
        var toon = new Shader("Toon", [ShaderProperty.Color("_Color", Color.White)], [Shader.ForwardPassTag, "OutlineObject"]);
        var hero = Unit(Shape.Capsule, new Vector3(0, 1, 0), new Color(240, 200, 60), new Vector3(0.8f), new Material(toon));
        hero.Get<MeshRenderer>()!.Material.SetColor(OutlineFeature.ColorId, new Color(30, 20, 10));
        hero.Get<MeshRenderer>()!.Material.SetFloat(OutlineFeature.WidthId, 0.06f);
        foreach (var (shape, position, color) in new (Shape, Vector3, Color)[]
                 {
                     (Shape.Box, new Vector3(-2.2f, 0.5f, 2.5f), new Color(200, 60, 50)),
                     (Shape.Sphere, new Vector3(2.2f, 0.5f, 2f), new Color(70, 110, 220)),
                     (Shape.Cylinder, new Vector3(-1.5f, 0.6f, -2f), new Color(160, 90, 200)),
                     (Shape.Cone, new Vector3(1.8f, 0.5f, -1.5f), new Color(230, 130, 60)),
                     (Shape.Capsule, new Vector3(0.5f, 0.6f, 4f), new Color(180, 60, 60)),
                 })
        {
            var scale = shape is Shape.Cylinder or Shape.Capsule ? new Vector3(0.9f, 0.6f, 0.9f) : Vector3.One;
            Unit(shape, position, color, scale);
        }
        // Runs before the marker and the particles are made, so they get no shadow. ToArray copies
        // the list first, so that adding components cannot disturb the loop.
        foreach (var obj in GameHost.Current!.Scenes.ActiveScene.RootObjects.ToArray())
        {
            // The camera rig has no MeshRenderer, so the pattern fails on null and skips it along
            // with the ground.
            if (obj.Get<MeshRenderer>() is { Shape: not Shape.Plane })
            {
                var shadow = obj.AddComponent<BlobShadow>();
                shadow.Size = 1.4f;
                shadow.Opacity = 0.55f;
            }
        }
        // Drawn by the overlay camera: it shows over everything.
        var marker = Unit(Shape.Cone, new Vector3(0, 2.6f, 0), new Color(90, 230, 120), new Vector3(0.5f), layer: 5);
        marker.Transform.EulerAngles = new Vector3(180, 0, 0);

        var fx = new SceneObject("hit");
        fx.Transform.Position = new Vector3(2.2f, 1.2f, 2f);
        var burst = fx.AddComponent<ParticleSystem>();
        burst.Shape = ParticleShape.Sphere;
        burst.ShapeRadius = 0.2f;
        burst.StartSpeed = 3f;
        burst.StartSize = 0.25f;
        burst.StartLifetime = 1.5f;
        burst.GravityModifier = 0.6f;
        burst.StartColor = new Color(255, 220, 120);
        // With no steady rate, the single burst at time 0 is the only supply, which fixes the
        // count at 40. The lifetime of 1.5 seconds has to outlast the frames run before the check.
        burst.RateOverTime = 0f;
        burst.Bursts = [new ParticleBurst(0f, 40)];
        burst.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.3f);
        burst.ColorOverLifetime = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(1f, new Color(255, 80, 0, 0)));

        // Gives the burst time to be emitted and spread out before the picture is taken.
        run.Frames(12);
        var shot = ShotPath();
        run.Capture(shot);

        var (width, height) = PngInfo.Size(shot);
        Assert.Equal((run.Renderer.Screen.Width, run.Renderer.Screen.Height), (width, height));
        var markerPixel = run.PixelAt(camera.WorldToScreenPoint(marker.Transform.Position));
        // Compares channels with each other rather than with fixed values, which leaves room for
        // shading. The marker's own colour has green 140 above red and 110 above blue, well over
        // the margins of 40 and 20.
        Assert.True(markerPixel.G > markerPixel.R + 40 && markerPixel.G > markerPixel.B + 20, $"the overlay marker is {markerPixel}");
        Assert.Equal(40, burst.ParticleCount);
    }
}
