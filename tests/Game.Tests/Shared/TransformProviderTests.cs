/*
 * Checks the provider that holds a position and a rotation as observable values and can drive a
 * transform. It works without a transform at first: positions set early are kept and applied when
 * one is linked. Made over an existing transform, it takes its starting position from there
 * instead.
 */
using System.Numerics;
using Engine.Scenes;
using Game.Tests.Support;
using Korvane.DataProviders;

namespace Game.Tests.Shared;

public sealed class TransformProviderTests
{
    [Fact]
    public void A_provider_without_a_transform_starts_at_the_identity_rotation()
    {
        using var provider = new TransformProvider();
        // The default Quaternion is all zeros, which is not a rotation, so the identity has to be
        // set on purpose.
        Assert.Equal(Quaternion.Identity, provider.Rotation.CurrentValue);
        Assert.Equal(Vector3.Zero, provider.Position.CurrentValue);
    }

    [Fact]
    public void Sets_move_a_linked_transform_only_once_it_is_linked()
    {
        using var game = new HeadlessGame();
        var transform = new SceneObject("projectile").Transform;
        using var provider = new TransformProvider();

        provider.SetPosition(new Vector3(1, 0, 2));
        // Nothing is linked yet, so the value stays in the provider and the transform remains at
        // the origin.
        Assert.Equal(Vector3.Zero, transform.Position);

        // Linking pushes the stored position to the transform, and not the transform's position to
        // the provider.
        provider.LinkTransform(transform);
        Assert.Equal(new Vector3(1, 0, 2), transform.Position);

        provider.SetPosition(new Vector3(4, 0, 0));
        Assert.Equal(new Vector3(4, 0, 0), transform.Position);
        // After linking, one call must update both the transform and the observable value.
        Assert.Equal(new Vector3(4, 0, 0), provider.Position.CurrentValue);
    }

    [Fact]
    public void A_provider_made_over_a_transform_starts_at_its_world_placement()
    {
        using var game = new HeadlessGame();
        var transform = new SceneObject("view").Transform;
        // Set before the provider is made, since its constructor is what reads the position.
        transform.Position = new Vector3(3, 0, 1);
        using var provider = new TransformProvider(transform);
        Assert.Equal(new Vector3(3, 0, 1), provider.Position.CurrentValue);
    }
}
