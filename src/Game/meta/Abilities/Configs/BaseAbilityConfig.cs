/*
 * Holds an ability's texts, button reference and levels, typed for derived configurations but
 * exposed through IAbilityConfig as base models.
 */
using Engine.Assets;
using Newtonsoft.Json;

namespace Game.Meta.Abilities;

public abstract class BaseAbilityConfig<TAbilityModel> : IAbilityConfig where TAbilityModel : BaseAbilityModel
{
    public string Name = "";

    public string Description = "";

    public AssetReference ButtonTemplate = null!;

    /// <summary>
    /// The attribute lets Json.NET fill this private list.
    /// </summary>
    [JsonProperty]
    private List<TAbilityModel> _abilityLevels = [];

    string IAbilityConfig.Name => Name;

    string IAbilityConfig.Description => Description;

    public AssetReference Button => ButtonTemplate;

    public IReadOnlyList<BaseAbilityModel> AbilityLevels => _abilityLevels;

    /// <summary>
    /// Zero-based, so level 1 is index 0; an index outside the list throws.
    /// </summary>
    public TAbilityModel this[int index] => _abilityLevels[index];
}
