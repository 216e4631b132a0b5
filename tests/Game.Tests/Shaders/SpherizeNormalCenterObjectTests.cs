/*
 * Checks the component that passes its own position to a toon material as the origin for rounded
 * normals. One test leaves its renderer unset and expects a quiet log, the other moves the
 * component between frames and reads the vector back. The position arrives only when a frame runs,
 * so each move is followed by one.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Tests.Support;
using Pellum;

namespace Game.Tests.Shaders;

public sealed class SpherizeNormalCenterObjectTests
{
    private static readonly int OriginId = Shader.PropertyToId(ToonShader.SpherizeNormalOrigin);

    [Fact]
    public void Without_a_renderer_it_does_nothing()
    {
        using var game = new HeadlessGame();
        using var log = Log.Capture();
        // The renderer field is left unset, so three frames without a log entry show that the
        // component copes with that.
        new SceneObject("Centre").AddComponent<SpherizeNormalCenterObject>();

        game.Frames(3);

        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Its_position_goes_to_its_renderers_own_material_and_no_other()
    {
        using var game = new HeadlessGame();
        // Both renderers start from one material, so a write to it would reach the neighbour as
        // well.
        var shared = new Material(ToonShader.Shader);
        var fed = Renderer("Fed", shared);
        var neighbour = Renderer("Neighbour", shared);
        var centre = new SceneObject("Centre").AddComponent<SpherizeNormalCenterObject>();
        centre.m_renderer = fed;

        centre.Transform.Position = new Vector3(1f, 2f, 3f);
        game.Frames(1);
        Assert.Equal(new Vector4(1f, 2f, 3f, 0f), fed.Material.GetVector(OriginId));

        // The second move shows that the position is sent again later and not just at the start.
        centre.Transform.Position = new Vector3(-4f, 0f, 5f);
        game.Frames(1);
        Assert.Equal(new Vector4(-4f, 0f, 5f, 0f), fed.Material.GetVector(OriginId));
        // The shared material still has no origin, so the value went to the fed renderer's own
        // copy.
        Assert.Equal(Vector4.Zero, shared.GetVector(OriginId));
        Assert.Same(shared, neighbour.SharedMaterial);
    }

    private static MeshRenderer Renderer(string name, Material material)
    {
        var renderer = new SceneObject(name).AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        return renderer;
    }
}
