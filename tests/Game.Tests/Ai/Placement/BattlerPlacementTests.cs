/*
 * Checks a single tick of following: each test spawns a battler, places its linked agent by hand
 * or leaves it, ticks once and compares the battler's position and its speed or rotation.
 */
using System.Numerics;
using Game.Tests.Ai.Agents;
using Game.Tests.Battle;

namespace Game.Tests.Ai.Placement;

/// <summary>Battlers drawn after their agents by a real world host, at maximum speed 2 and 0.02 s a tick.</summary>
public sealed class BattlerPlacementTests : IDisposable
{
    private const float MaxSpeed = 2f;

    private readonly BattleWorld _battle = new(0.02f);

    public void Dispose() => _battle.Dispose();

    /// <summary>
    /// Up to 0.03 the battler stays. Just above, it moves at 0.8 of the maximum: 0.05 - 1.6 * 0.02
    /// leaves 0.018. At 0.5 it takes the full 2, a step of 0.04. From 1 and 7 it is put 0.25 short
    /// of the agent, though the speed still reads 2 and 2.4.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.03f, 0f, 0.03f)]
    [InlineData(0.032f, 1.6f, 0f)]
    [InlineData(0.05f, 1.6f, 0.018f)]
    [InlineData(0.5f, 2f, 0.46f)]
    [InlineData(1f, 2f, 0.25f)]
    [InlineData(7f, 2.4f, 0.25f)]
    public void A_battler_closes_on_its_agent_at_a_speed_set_by_the_distance_and_is_snapped_when_far_behind(float distance, float speed, float remaining)
    {
        var battler = _battle.Spawn(1, 100);
        var agent = battler.linkedAgent.Value;
        agent.ReplaceMaxSpeed(MaxSpeed);
        agent.ReplacePosition(new Vector3(distance, 0f, 0f));

        _battle.Tick();

        Assert.Equal(speed, battler.battlerStateController.Value.MoveSpeed.CurrentValue, 5);
        Assert.Equal(distance - remaining, battler.position.Value.X, 5);
    }

    [Fact]
    public void A_battler_on_its_agent_keeps_its_rotation()
    {
        var battler = _battle.Spawn(1, 100);
        var turned = Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f);
        battler.ReplaceRotation(turned);
        battler.linkedAgent.Value.ReplaceMaxSpeed(MaxSpeed);

        _battle.Tick();

        // Without a distance there is no direction to face, so the rotation must pass through the
        // tick unchanged.
        Assert.Equal(turned, battler.rotation.Value);
        Assert.Equal(Vector3.Zero, battler.position.Value);
    }

    [Fact]
    public void A_battler_moves_along_all_three_axes_but_turns_about_the_vertical_only()
    {
        var battler = _battle.Spawn(1, 100);
        var agent = battler.linkedAgent.Value;
        agent.ReplaceMaxSpeed(MaxSpeed);
        agent.ReplacePosition(new Vector3(0.3f, 0.4f, 0f));

        _battle.Tick();

        // Distance 0.5 gives a step of 0.04 along (0.6, 0.8, 0). The facing drops the height,
        // which leaves pure X.
        Assert.Equal(new Vector3(0.024f, 0.032f, 0f), battler.position.Value, new NearVectors());
        Assert.Equal(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, battler.rotation.Value), new NearVectors());
    }
}
