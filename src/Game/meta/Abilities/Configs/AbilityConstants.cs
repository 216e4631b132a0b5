namespace Game.Meta.Abilities;

/// <summary>The four ability keys; they also name abilities in character configurations, stored levels and skill behaviours.</summary>
public static class AbilityConstants
{
    public const string Rickochet = "common_rickochet_card";
    public const string RateOfFire = "common_speed_up_card";
    public const string DeathRain = "common_death_rain_card";
    public const string DecisiveStrike = "common_decisive_strike_card";

    public static string[] GetAllAbilities() => [Rickochet, RateOfFire, DeathRain, DecisiveStrike];
}
