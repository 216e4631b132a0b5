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
        CreateDuelist(team: 1, health: 300, attackDamage: 100);
        CreateDuelist(team: 2, health: 1300, attackDamage: 20);
    }

    private void CreateDuelist(int team, float health, float attackDamage)
    {
        var contexts = _mainCoreEcsContext.Context;
        var battler = contexts.battler.CreateEntity();
        battler.AddTeam(team);
        battler.AddHealth(health);
        var id = battler.ID();
        var baseStats = contexts.baseStats.CreateEntity();
        baseStats.AddBattlerReference(id);
        contexts.stats.CreateEntity().AddBattlerReference(id);
        baseStats.SetStat(StatType.AttackDamage, attackDamage);
        baseStats.SetStat(StatType.AttackRate, 1);
    }
}
