/*
 * Draws two boxes in a real window, one with the toon shader and one with the plain lit one, and
 * reads the screen back to see which has an outline. The feature adds its pass to the renderer
 * before the first frame, and a callback in the draw phase takes one screenshot. After three
 * frames the test compares one pixel beside each box, found by projecting a world point through
 * the camera.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Space;
using Game.App.Project;
using Pellum;
using Raylib_cs;
using Color = Engine.Rendering.Color;
using Material = Engine.Rendering.Material;
using Shader = Engine.Rendering.Shader;

namespace Game.Tests.Shaders;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, which keeps this window
/// apart from the collection's other tests.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class OutlineWindowTests
{
    private static readonly Color Background = new(20, 24, 40);
    private static readonly Color OutlineColor = new(255, 0, 255);

    [WindowFact]
    public void A_toon_shape_is_drawn_with_an_outline_and_a_plain_one_without()
    {
        var dir = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
        var host = new GameHost(new HostOptions { DataDirectory = dir, LogToConsole = false }, new RaylibBackend(), GameProject.Settings);
        // Declared outside the try so that the finally block can unload it.
        Raylib_cs.Image shot = default;
        var captured = false;
        try
        {
            host.OpenWindow("outline test");
            var feature = new OutlineObjectFeature();
            feature.Create();
            feature.AddRenderPasses(host.Renderer);
            var cameraObject = new SceneObject("Camera");
            // The camera stands ten units up and looks straight down, with +Z as its up direction
            // because the usual +Y would be parallel to the view.
            cameraObject.Transform.SetPositionAndRotation(new Vector3(0, 10, 0), SpaceMath.LookRotation(-Vector3.UnitY, Vector3.UnitZ));
            var camera = cameraObject.AddComponent<Camera>();
            camera.BackgroundColor = Background;
            var toon = Box(new Vector3(-1.5f, 0, 0), new Material(ToonShader.Shader));
            toon.Material.SetColor(OutlineFeature.ColorId, OutlineColor);
            toon.Material.SetFloat(OutlineFeature.WidthId, 0.25f);
            Box(new Vector3(1.5f, 0, 0), new Material(Shader.Lit));
            host.Loop.Add(FramePhase.Draw, () =>
            {
                // Waits until the frame count reaches 2 and captures only once, as a second image
                // would replace the first before it was unloaded.
                if (host.Time.FrameCount < 2 || captured) return;
                // Raylib collects draw calls in a batch, so they are flushed first, or the
                // screenshot could miss shapes still waiting in it.
                Rlgl.DrawRenderBatchActive();
                shot = Raylib.LoadImageFromScreen();
                captured = true;
            });

            for (var i = 0; i < 3; i++)
                host.RunFrame();

            Assert.True(captured);
            // Both points lie 0.6 to the right of their box's centre: -1.5 + 0.6 = -0.9 and 1.5 +
            // 0.6 = 2.1. For a box one unit wide that is 0.1 past the edge, inside an outline 0.25
            // wide.
            Assert.Equal(OutlineColor, Pixel(shot, camera.WorldToScreenPoint(new Vector3(-0.9f, 0.5f, 0))));
            Assert.Equal(Background, Pixel(shot, camera.WorldToScreenPoint(new Vector3(2.1f, 0.5f, 0))));
        }
        finally
        {
            if (captured) Raylib.UnloadImage(shot);
            // The host is disposed before its data directory is deleted.
            host.Dispose();
            Directory.Delete(dir, recursive: true);
        }
    }

    private static MeshRenderer Box(Vector3 position, Material material)
    {
        var obj = new SceneObject("Box");
        obj.Transform.Position = position;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        return renderer;
    }

    private static Color Pixel(Raylib_cs.Image image, Vector3 screen)
    {
        // The casts cut the screen position down to a whole pixel, and the alpha channel is left
        // out of the colour that is compared.
        var c = Raylib.GetImageColor(image, (int)screen.X, (int)screen.Y);
        return new Color(c.R, c.G, c.B);
    }
}
