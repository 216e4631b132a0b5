using System.Numerics;
using Engine.Scenes;
using Engine.Space;

namespace Game.App.Effects;

/// <summary>Places an effect at the battler or the damager and turns it from the one towards the other.</summary>
public sealed class TempPositionProvider : Component
{
    public bool affectByBattlerPosition;
    public bool affectByDamagerPosition;
    public bool rotate;

    public void Affect(Vector3 battlePosition, Vector3 damagerPosition)
    {
        if (affectByBattlerPosition) Transform.Position = battlePosition;
        if (affectByDamagerPosition) Transform.Position = damagerPosition;
        if (rotate) Transform.Rotation = SpaceMath.LookRotation(damagerPosition - battlePosition, Vector3.UnitY);
    }
}
