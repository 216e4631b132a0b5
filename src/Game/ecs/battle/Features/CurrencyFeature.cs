using Engine.Di;
using Game.Ecs.Battle.Systems.Currency;
using Game.Ecs.Model;
using Game.Ecs.Model.Systems;

namespace Korvane.ECS.FeatureInstaller.MainCoreFeatures;

/// <summary>Runs before the death check, so a reward is announced one tick after the death.</summary>
public sealed class CurrencyFeature : DiFeature
{
    public CurrencyFeature(Contexts contexts, DiContainer container, string name)
        : base(container, name)
    {
        Add(new BattlerEarnCoinsSystem(contexts));
    }
}
