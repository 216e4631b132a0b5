namespace MetaPart.Characters;

public interface ICharacterConfigProviders
{
    /// <summary>A new answer for the hero with that character key, or null when the asset has none.</summary>
    Configs.Data? GetConfig(string key);
}
