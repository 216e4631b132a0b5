/*
 * Holds the shared ricochet count, zero at start; readers get a read-only view, and SetBounces
 * replaces the count rather than adding to it.
 */
using R3;

namespace Game.Meta.Abilities;

public sealed class AbilityAttackRickochetProvider : IAbilityAttackRickochetWritable
{
    private readonly ReactiveProperty<int> _bounces = new(0);

    public ReadOnlyReactiveProperty<int> Bounces => _bounces;

    public void SetBounces(int bounces) => _bounces.Value = bounces;
}
