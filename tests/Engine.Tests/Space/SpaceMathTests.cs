/*
 * Fixes the conventions the rotation helpers follow: +z is forward, +y is up, positive angles turn
 * clockwise seen from above, and angles are in degrees. Most checks apply a rotation to a vector
 * or measure the angle between two rotations, since comparing quaternion components would reject
 * equal turns written differently.
 */
using System.Numerics;
using Engine.Space;

namespace Engine.Tests.Space;

public sealed class SpaceMathTests
{
    [Theory]
    [InlineData(90f, 1f, 0f, 0f)]
    [InlineData(-90f, -1f, 0f, 0f)]
    [InlineData(180f, 0f, 0f, -1f)]
    public void Turning_about_up_is_clockwise_seen_from_above(float degrees, float x, float y, float z)
    {
        var turned = Vector3.Transform(Vector3.UnitZ, SpaceMath.AngleAxis(degrees, Vector3.UnitY));
        Assert.True(SpaceMath.Approximately(new Vector3(x, y, z), turned), turned.ToString());
    }

    [Fact]
    public void Signed_angle_about_up_is_positive_clockwise()
    {
        Assert.Equal(90f, SpaceMath.SignedAngle(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), 3);
        Assert.Equal(-90f, SpaceMath.SignedAngle(Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY), 3);
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 0f, -1f)]
    [InlineData(0.3f, -0.5f, 0.8f)]
    [InlineData(0f, 1f, 0f)]
    public void Look_rotation_turns_forward_onto_the_direction(float x, float y, float z)
    {
        // The row (0, 1, 0) points along up itself, where up cannot settle the roll. The check
        // only looks at where forward lands, so it accepts any roll.
        var direction = Vector3.Normalize(new Vector3(x, y, z));
        var rotation = SpaceMath.LookRotation(direction, Vector3.UnitY);
        Assert.True(SpaceMath.Approximately(direction, Vector3.Transform(Vector3.UnitZ, rotation)));
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 0f, 0f)]
    [InlineData(0f, 135f, 0f)]
    [InlineData(0f, 0f, 200f)]
    [InlineData(20f, 300f, 45f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = SpaceMath.Euler(x, y, z);
        // Compared as rotations, because different angles can name the same turn: 200 degrees
        // about z equals -160.
        var back = SpaceMath.Euler(SpaceMath.ToEuler(q));
        Assert.True(SpaceMath.Angle(q, back) < 0.05f, $"{SpaceMath.ToEuler(q)}");
    }

    [Fact]
    public void Euler_applies_z_then_x_then_y()
    {
        // In a quaternion product the right-hand factor acts first, so this reads from right to
        // left as z, x, y.
        var composed = SpaceMath.AngleAxis(90, Vector3.UnitY) * SpaceMath.AngleAxis(90, Vector3.UnitX) * SpaceMath.AngleAxis(90, Vector3.UnitZ);
        Assert.True(SpaceMath.Angle(composed, SpaceMath.Euler(90, 90, 90)) < 0.01f);
    }

    [Fact]
    public void Rotate_towards_steps_by_at_most_the_given_angle_and_lands_exactly()
    {
        var from = Quaternion.Identity;
        var to = SpaceMath.Euler(0, 90, 0);
        var step = SpaceMath.RotateTowards(from, to, 30);
        Assert.Equal(30f, SpaceMath.Angle(from, step), 2);
        // About 60 degrees remain and 360 are allowed, so the step must stop at the target and
        // return exactly that value.
        Assert.Equal(to, SpaceMath.RotateTowards(step, to, 360));
    }

    /// <summary>
    /// The tolerance grows with the values: a gap of about 0.0001 passes at 1000 but fails at 1.
    /// Next to zero it shrinks away, so even 1e-20 differs from 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(1f, 1.0000001f, true)]
    [InlineData(1000f, 1000.0001f, true)]
    [InlineData(1f, 1.0001f, false)]
    [InlineData(0f, 1e-20f, false)]
    [InlineData(0f, 0f, true)]
    public void Approximately_uses_a_relative_tolerance(float a, float b, bool expected) =>
        Assert.Equal(expected, SpaceMath.Approximately(a, b));
}
