using Engine.Rendering;

namespace Game.Ecs.Battle.Views.Figures;

/// <summary>
/// How one battler view looks: its colours, size and the shapes it is told apart by.
/// <paramref name="TakeDamageHoldOff"/> is the least time in seconds between two flinches; <paramref name="RotateSpeed"/>
/// is the degrees per second a root-motion view turns towards where it looks.
/// <paramref name="Hover"/> lifts the whole figure off the ground (a flyer); <paramref name="Bulky"/> gives it a block of a body.
/// </summary>
public sealed record BattlerFigure(
    string Name,
    Color Body,
    Color Accent,
    Color Head,
    Color Eyes,
    WeaponKind Weapon,
    Headgear Headgear,
    float TakeDamageHoldOff,
    MotionHandlerKind Motion,
    float RotateSpeed = 0f,
    float Scale = 1f,
    float Hover = 0f,
    bool Bulky = false);
