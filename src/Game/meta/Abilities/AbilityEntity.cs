namespace Game.Meta.Abilities;

/// <summary>One ability on offer on the bar.</summary>
public sealed record AbilityEntity(string Name);
