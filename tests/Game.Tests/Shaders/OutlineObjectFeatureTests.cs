/*
 * Checks that the outline feature hands its one pass to the renderer with the right settings, and
 * that the pass picks only toon-shaded renderers on the masked layers. No window is needed, since
 * the tests ask the renderer and the pass directly. Create comes first in both tests, before the
 * pass is used.
 */
using Engine.Rendering;
using Engine.Scenes;
using Game.Tests.Support;
using Pellum;

namespace Game.Tests.Shaders;

public sealed class OutlineObjectFeatureTests
{
    private const int OutlinedLayer = 3;

    [Fact]
    public void Its_pass_is_handed_to_the_renderer_once_with_the_outline_tag_and_the_mask()
    {
        using var game = new HeadlessGame();
        var feature = new OutlineObjectFeature { mask = 1 << OutlinedLayer };
        feature.Create();

        feature.AddRenderPasses(game.Host.Renderer);
        // The second call must not add the pass again, or Single below would fail.
        feature.AddRenderPasses(game.Host.Renderer);

        var pass = Assert.Single(game.Host.Renderer.Features);
        Assert.Same(feature.OutlineObjectPass, pass);
        Assert.Equal("OutlineObject", pass.PassTag);
        // The mask has one bit per layer: layer 3 is 1 << 3 = 8.
        Assert.Equal(1 << OutlinedLayer, pass.LayerMask);
    }

    [Theory]
    [InlineData(OutlinedLayer, true, true)]
    [InlineData(OutlinedLayer + 1, true, false)]
    [InlineData(OutlinedLayer, false, false)]
    public void Only_toon_shapes_on_the_masks_layers_are_outlined(int layer, bool toon, bool outlined)
    {
        using var game = new HeadlessGame();
        var feature = new OutlineObjectFeature { mask = 1 << OutlinedLayer };
        feature.Create();
        var obj = new SceneObject("Shape") { Layer = layer };
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material(toon ? ToonShader.Shader : Shader.Lit);

        // Each failing row breaks one condition only: layer 4 has no bit in the mask, and the Lit
        // shader isn't the toon one.
        Assert.Equal(outlined, feature.OutlineObjectPass!.Selects(renderer));
    }
}
