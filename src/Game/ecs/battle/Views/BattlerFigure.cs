using Engine.Rendering;

namespace Game.Ecs.Battle.Views;

/// <summary>
/// How one battler view looks: its colours, size and the shapes it is told apart by.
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
    float Scale = 1f,
    float Hover = 0f,
    bool Bulky = false);
