/*
 * Checks the arithmetic between local and world placement, what reparenting keeps, and lookup by
 * path. Tests build small parent chains from named scene objects, move one end and read the other.
 * The TestHost field is created first for each test, so the objects have a running host with
 * scenes to live in.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Space;
using Engine.Tests.Support;

namespace Engine.Tests.Scenes;

public sealed class TransformTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void World_placement_follows_the_parent_chain()
    {
        var parent = new SceneObject("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.Rotation = SpaceMath.Euler(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("child").Transform;
        child.SetParent(parent, worldPositionStays: false);
        child.LocalPosition = new Vector3(0, 0, 1);

        // Forward turned clockwise by 90 degrees about up is +x; scaled by 2.
        AssertClose(new Vector3(12, 0, 0), child.Position);
        AssertClose(Vector3.UnitX, child.Forward);

        // Only the parent's position changes; its turn and scale still map the local (0, 0, 1) to
        // an offset of (2, 0, 0), which gives (2, 5, 0).
        parent.Position = new Vector3(0, 5, 0);
        AssertClose(new Vector3(2, 5, 0), child.Position);
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement_when_asked()
    {
        var parent = new SceneObject("parent").Transform;
        parent.Position = new Vector3(3, 1, -2);
        parent.Rotation = SpaceMath.Euler(0, 45, 0);
        var item = new SceneObject("item").Transform;
        item.Position = new Vector3(1, 2, 3);
        item.Rotation = SpaceMath.Euler(0, 10, 0);

        // No second argument is given, so this also fixes the default: the world placement stays
        // and the local values are recomputed.
        item.SetParent(parent);
        AssertClose(new Vector3(1, 2, 3), item.Position);
        Assert.True(SpaceMath.Angle(SpaceMath.Euler(0, 10, 0), item.Rotation) < 0.01f);

        // A null parent turns the item back into a root of its scene, again without moving it.
        item.SetParent(null);
        AssertClose(new Vector3(1, 2, 3), item.Position);
        Assert.Contains(item.SceneObject, item.SceneObject.Scene.RootObjects);
    }

    [Fact]
    public void World_position_writes_land_in_local_space_of_the_parent()
    {
        var parent = new SceneObject("parent").Transform;
        parent.Position = new Vector3(5, 0, 0);
        var child = new SceneObject("child").Transform;
        child.SetParent(parent, worldPositionStays: false);
        // The parent is neither turned nor scaled, so the local value is the plain difference: (5,
        // 0, 4) minus (5, 0, 0).
        child.Position = new Vector3(5, 0, 4);
        AssertClose(new Vector3(0, 0, 4), child.LocalPosition);
    }

    [Fact]
    public void A_transform_cannot_be_put_under_its_own_child()
    {
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        b.SetParent(a);
        // Allowing this would close the parent chain into a loop, and a walk up to the root would
        // not end.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Fact]
    public void Find_walks_a_path_of_names()
    {
        var root = new SceneObject("root").Transform;
        var panel = new SceneObject("Panel").Transform;
        panel.SetParent(root);
        new SceneObject("Button").Transform.SetParent(panel);
        // The path starts below the transform it is called on, so "root" is not part of it.
        Assert.Equal("Button", root.Find("Panel/Button")!.SceneObject.Name);
        Assert.Null(root.Find("Panel/Missing"));
    }

    /// <summary>
    /// Turns by sine and cosine leave small rounding errors, so an exact comparison of vectors
    /// would be too strict.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(SpaceMath.Approximately(expected, actual, 1e-4f), $"expected {expected}, got {actual}");
}
