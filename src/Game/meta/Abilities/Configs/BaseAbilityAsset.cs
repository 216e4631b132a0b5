namespace Game.Meta.Abilities;

/// <summary>An ability's configuration and the controller class that drives it, fixed here in code, never read from a file.</summary>
public abstract class BaseAbilityAsset
{
    public abstract IAbilityConfig Config { get; }

    public abstract Type ControllerType { get; }
}
