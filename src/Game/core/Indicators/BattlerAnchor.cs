using System.Numerics;
using Game.Ecs.Model;

namespace GameParts.Core.Indicators;

internal static class BattlerAnchor
{
    /// <summary>Where a battler's indicators hang: its position, raised by its health offset when it has one.</summary>
    public static Vector3 Of(BattlerEntity battler)
    {
        var position = battler.hasPosition ? battler.position.Value : Vector3.Zero;
        return battler.hasHealthOffset ? position + battler.healthOffset.Offset : position;
    }
}
