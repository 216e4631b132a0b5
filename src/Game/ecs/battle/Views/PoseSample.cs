using System.Numerics;

namespace Game.Ecs.Battle.Views;

/// <summary>Offsets from the rest placement: the body's position and turn, the head's and the weapon's turn.</summary>
internal readonly record struct PoseSample(Vector3 BodyOffset, Quaternion BodyTurn, Quaternion HeadTurn, Quaternion WeaponTurn)
{
    public static readonly PoseSample Rest = new(Vector3.Zero, Quaternion.Identity, Quaternion.Identity, Quaternion.Identity);
}
