using ECS.Components;
using Engine.Di;
using Game.Ecs.Model;
using Korvane.ECS.Constants;
using Korvane.ECS.Extensions;
using Korvane.ECS.FeatureInstaller;
using Korvane.Shared.Enums;

namespace Game.Meta.Abilities;

/// <summary>Every ally's attack rate replaced by the ability's own while the cast lasts; an override, not an increase. Allies that join during the cast are left as they are.</summary>
public sealed class RateOfFireAbilityController : BaseAbilityController<RateOfFireAbilityModel>
{
    [Inject] private IECSContext _context = null!;

    private readonly List<long> _affectorEntitesId = [];

    public RateOfFireAbilityController(string abilityName, IReadOnlyList<BaseAbilityModel> abilityModels)
        : base(abilityName, abilityModels)
    {
    }

    protected override Task PermanentEffect(RateOfFireAbilityModel model, CancellationToken token)
    {
        var world = _context.Context;
        var allies = world.battler.GetEntitiesWithTeam(ECSConstants.AllyTeam).Select(b => b.ID()).ToList();
        foreach (var ally in allies)
        {
            var affector = world.affector.CreateEntity();
            affector.AddBattlerReferenceAny(ally);
            affector.AddAffectedStats([new AffectInfo { StatType = StatType.AttackRate, AffectType = StatAffectType.Override, Value = model.AttackSpeedInrease }]);
            affector.isApply = true;
            _affectorEntitesId.Add(affector.ID());
        }
        return Task.CompletedTask;
    }

    protected override void DisposePermanentEffect()
    {
        var affectors = _context.Context.affector;
        foreach (var id in _affectorEntitesId)
        {
            if (affectors.GetEntityWithId(id) is { } affector) affector.isApply = false;
        }
        _affectorEntitesId.Clear();
    }
}
