/*
 * Ties a view to the controller whose state it displays.
 */
namespace Game.Meta.Abilities;

public interface IAbilityObserver
{
    void SubscribeOn(IAbilityController controller);
}
