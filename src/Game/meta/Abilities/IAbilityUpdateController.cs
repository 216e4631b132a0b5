namespace Game.Meta.Abilities;

public interface IAbilityUpdateController
{
    /// <summary>Raises the ability's level by <paramref name="levels"/>; nothing for an unknown key.</summary>
    void UpdateAbility(string key, int levels);
}
