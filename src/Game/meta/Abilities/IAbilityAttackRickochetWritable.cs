/*
 * Adds the write side to the bounce count that readers observe.
 */
namespace Game.Meta.Abilities;

public interface IAbilityAttackRickochetWritable : IAbilityAttackRickochetProvider
{
    void SetBounces(int bounces);
}
