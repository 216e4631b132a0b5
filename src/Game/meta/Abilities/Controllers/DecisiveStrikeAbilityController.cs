using ECS.Components;
using Engine.Di;
using Game.Ecs.Model;
using Korvane.ECS.Constants;
using Korvane.ECS.Extensions;
using Korvane.ECS.FeatureInstaller;
using Korvane.Shared.Enums;

namespace Game.Meta.Abilities;

/// <summary>Every ally's critical chance replaced by the ability's own while the cast lasts. Allies that join during the cast are left as they are.</summary>
public sealed class DecisiveStrikeAbilityController : BaseAbilityController<DecisiveStrikeAbilityModel>
{
    [Inject] private IECSContext _context = null!;

    private readonly List<long> _affectorEntitesId = [];

    public DecisiveStrikeAbilityController(string abilityName, IReadOnlyList<BaseAbilityModel> abilityModels)
        : base(abilityName, abilityModels)
    {
    }

    protected override Task PermanentEffect(DecisiveStrikeAbilityModel model, CancellationToken token)
    {
        var world = _context.Context;
        var allies = world.battler.GetEntitiesWithTeam(ECSConstants.AllyTeam).Select(b => b.ID()).ToList();
        foreach (var ally in allies)
        {
            var affector = world.affector.CreateEntity();
            affector.AddBattlerReferenceAny(ally);
            affector.AddAffectedStats([new AffectInfo { StatType = StatType.AttackCritRate, AffectType = StatAffectType.Override, Value = model.CritChance }]);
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
