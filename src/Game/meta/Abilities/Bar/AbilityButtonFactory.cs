using Engine.Assets;
using Engine.Di;
using Engine.Scenes;

namespace Game.Meta.Abilities;

/// <summary>Makes an ability's button view and its controller, the controller's class fixed by the ability's asset.</summary>
public sealed class AbilityButtonFactory : IDisposable
{
    private readonly DiContainer _container;
    private readonly AbilitiesContainerAsset _abilities;
    private readonly AssetCatalog _assets;
    private readonly List<AssetReference> _assetReferences = [];

    public AbilityButtonFactory(DiContainer container, AbilitiesContainerAsset abilities, AssetCatalog assets)
    {
        _container = container;
        _abilities = abilities;
        _assets = assets;
    }

    /// <summary>The button with its controller, or null when the key has no ability or its view cannot be made.</summary>
    public async Task<BaseAbilityButton?> CreateAbility(string key)
    {
        var view = await InstantiateView(key);
        if (view is null) return null;
        view.SubscribeOn(InstantiateController(key));
        return view;
    }

    /// <summary>The button templates are built in code and hold no loaded data of their own to give back.</summary>
    public void Dispose() => _assetReferences.Clear();

    private async Task<BaseAbilityButton?> InstantiateView(string key)
    {
        if (_abilities.GetAbilityByKey(key) is not { } ability) return null;
        var reference = ability.Config.Button;
        var instance = await _assets.InstantiateAsync(reference);
        if (instance is null) return null;
        if (!_assetReferences.Contains(reference)) _assetReferences.Add(reference);
        if (instance.Get<BaseAbilityButton>() is { } button)
        {
            _container.InjectGameObject(instance);
            return button;
        }
        SceneObject.Destroy(instance);
        return null;
    }

    private IAbilityController InstantiateController(string key)
    {
        var ability = _abilities.GetAbilityByKey(key)!;
        return (IAbilityController)_container.Instantiate(ability.ControllerType, key, ability.Config.AbilityLevels);
    }
}
