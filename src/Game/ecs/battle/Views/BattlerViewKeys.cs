namespace Game.Ecs.Battle.Views;

/// <summary>The keys the battler view templates are registered under, one per hero and per mob kind.</summary>
public static class BattlerViewKeys
{
    public const string Knight = "views/character_1";
    public const string Archer = "views/character_2";
    public const string Mage = "views/character_3";
    public const string Rogue = "views/character_4";
    public const string CommonMob = "views/mob_common";
    public const string FastMob = "views/mob_fast";
    public const string TankMob = "views/mob_tank";
    public const string BossMob = "views/mob_boss";

    public static IReadOnlyList<string> Heroes { get; } = [Knight, Archer, Mage, Rogue];

    public static IReadOnlyList<string> Mobs { get; } = [CommonMob, FastMob, TankMob, BossMob];
}
