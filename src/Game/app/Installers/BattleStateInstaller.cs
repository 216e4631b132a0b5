/*
 * Fills the battle world with two teams and one battler on each, then gives both battlers their
 * stats. The battlers come first because stat entities refer to them by the id that CreateBattler
 * returns.
 */
using Engine.Di;
using Korvane.ECS.Extensions;
using Korvane.Shared.ECS.Shared.Interfaces.ECSContexts;
using Korvane.Shared.Enums;

namespace Game.App.Installers;

/// <summary>A two-battler duel for trying the battle world by hand; no installer binds it.</summary>
public sealed class BattleStateInstaller(IMainCoreEcsContext mainCoreEcsContext) : IInitializable
{
    private readonly IMainCoreEcsContext _mainCoreEcsContext = mainCoreEcsContext;

    public void Initialize()
    {
        var contexts = _mainCoreEcsContext.Context;
        contexts.team.CreateEntity().AddTeamId(1);
        contexts.team.CreateEntity().AddTeamId(2);
        var first = CreateBattler(team: 1, health: 300);
        var second = CreateBattler(team: 2, health: 1300);
        CreateStats(first, attackDamage: 100);
        CreateStats(second, attackDamage: 20);
    }

    private long CreateBattler(int team, float health)
    {
        var battler = _mainCoreEcsContext.Context.battler.CreateEntity();
        battler.AddTeam(team);
        battler.AddHealth(health);
        return battler.ID();
    }

    /// <summary>
    /// Makes two entities that point at the same battler. The attack values are set on the base
    /// stats alone; the stats entity starts with nothing but its reference, so a reader of it finds
    /// no values set from here.
    /// </summary>
    private void CreateStats(long battlerId, float attackDamage)
    {
        var contexts = _mainCoreEcsContext.Context;
        var baseStats = contexts.baseStats.CreateEntity();
        baseStats.AddBattlerReference(battlerId);
        contexts.stats.CreateEntity().AddBattlerReference(battlerId);
        baseStats.SetStat(StatType.AttackDamage, attackDamage);
        baseStats.SetStat(StatType.AttackRate, 1);
    }
}
