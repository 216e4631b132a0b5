/*
 * Checks that a material answers from its shader's declared defaults until a value is set on it,
 * and that renderers sharing one material get a private copy once they ask for their own. Property
 * ids are looked up by name and then serve as the keys for reading and writing. The TestHost
 * exists before a test makes any scene object and is disposed after it.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public sealed class MaterialTests : IDisposable
{
    private static readonly int ColorId = Shader.PropertyToId("_Color");
    private static readonly int OriginId = Shader.PropertyToId("_SpherizeNormalOrigin");

    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each call builds a new shader, so a test that compares shaders by reference has to hold on
    /// to one. The vector property is given no default and reads as zero.
    /// </summary>
    private static Shader Toon() => new(
        "Toon",
        [ShaderProperty.Color("_Color", new Color(200, 100, 50)), ShaderProperty.Vector("_SpherizeNormalOrigin"), ShaderProperty.Float("_OutlineWidth", 0.1f)],
        [Shader.ForwardPassTag, "OutlineObject"]);

    [Fact]
    public void The_same_name_always_gives_the_same_id_and_other_names_other_ids()
    {
        Assert.Equal(ColorId, Shader.PropertyToId("_Color"));
        Assert.NotEqual(ColorId, OriginId);
    }

    [Fact]
    public void A_material_reads_its_shader_defaults_until_it_sets_its_own_values()
    {
        var material = new Material(Toon());
        var widthId = Shader.PropertyToId("_OutlineWidth");

        Assert.Equal(new Color(200, 100, 50), material.GetColor(ColorId));
        Assert.Equal(0.1f, material.GetFloat(widthId), 5);
        Assert.True(material.HasProperty(OriginId));
        // An id can be had for any name, so holding one does not mean the shader declares the
        // property.
        Assert.False(material.HasProperty(Shader.PropertyToId("_Undeclared")));

        material.SetVector(OriginId, new Vector4(1, 2, 3, 0));
        material.SetColor(ColorId, new Color(1, 2, 3, 4));

        Assert.Equal(new Vector4(1, 2, 3, 0), material.GetVector(OriginId));
        Assert.Equal(new Color(1, 2, 3, 4), material.GetColor(ColorId));
    }

    [Fact]
    public void Asking_for_a_renderers_material_copies_the_shared_one_for_that_renderer_alone()
    {
        var shared = new Material(Toon());
        var a = new SceneObject("a").AddComponent<MeshRenderer>();
        var b = new SceneObject("b").AddComponent<MeshRenderer>();
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;

        // Reading Material makes the copy and puts it in a's SharedMaterial as well, so later
        // reads of either give the same instance while b keeps the shared one.
        var own = a.Material;
        own.SetVector(OriginId, new Vector4(5, 6, 7, 0));

        Assert.NotSame(shared, own);
        Assert.Same(own, a.Material);
        Assert.Same(own, a.SharedMaterial);
        Assert.Same(shared, b.SharedMaterial);
        Assert.Equal(Vector4.Zero, shared.GetVector(OriginId));
        Assert.Same(shared.Shader, own.Shader);
    }

    [Fact]
    public void A_copied_object_makes_its_own_material_instead_of_writing_into_the_originals()
    {
        var original = new SceneObject("unit").AddComponent<MeshRenderer>();
        original.SharedMaterial = new Material(Toon());
        original.Material.SetColor(ColorId, Color.White);

        // The original already has its private white material when it is cloned. A clone that took
        // that material for its own would turn the original black here.
        var copy = SceneObject.Instantiate(original.SceneObject).Get<MeshRenderer>()!;
        copy.Material.SetColor(ColorId, Color.Black);

        Assert.Equal(Color.White, original.Material.GetColor(ColorId));
        Assert.Equal(Color.Black, copy.Material.GetColor(ColorId));
    }
}
