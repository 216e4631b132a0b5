namespace MetaPart.Characters;

/// <summary>The characters asset: the heroes by character key, the main hero and the companions in display order.</summary>
public sealed class CharacterProviders : ICharacterConfigProviders, ICharacterCategoriesProvider
{
    public List<CharacterInfo> characterInfos = [];
    public List<string> summons = [];
    public string mainCharacter = "";

    public string MainCharacter => mainCharacter;

    public IReadOnlyList<string> Summons => summons;

    public Configs.Data? GetConfig(string key)
    {
        foreach (var info in characterInfos)
        {
            if (info.config?.MobConfigure is not { } mobConfig || !string.Equals(mobConfig.CharacterKey, key, StringComparison.Ordinal)) continue;
            return new Configs.Data(mobConfig, info.ai, info.view);
        }
        return null;
    }
}
