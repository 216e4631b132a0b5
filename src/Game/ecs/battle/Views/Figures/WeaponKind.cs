namespace Game.Ecs.Battle.Views.Figures;

/// <summary>What a figure strikes with: the shape a kind is told apart by.</summary>
public enum WeaponKind
{
    SwordAndShield,
    Bow,
    Staff,
    Daggers,
    Claws,
    Fangs,
    Fists,
    Club,
}
