/*
 * Pairs a stat with the way it is changed and the amount; being a class, one instance shared by
 * two lists shows each edit in both.
 */
using Korvane.Shared.Enums;

namespace ECS.Components;

/// <summary>One stat modifier of an affector.</summary>
public class AffectInfo
{
    private StatType statType;
    private StatAffectType affectType;
    private float value;

    public StatType StatType
    {
        get => statType;
        set => statType = value;
    }

    public StatAffectType AffectType
    {
        get => affectType;
        set => affectType = value;
    }

    public float Value
    {
        get => value;
        // Here the bare name means the setter's argument, so the field needs "this" to be
        // assigned.
        set => this.value = value;
    }
}
