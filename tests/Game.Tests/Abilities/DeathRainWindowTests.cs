using Engine.Diagnostics;
using Game.Meta.Abilities;
using Game.Tests.Support;
using Game.Tutorials.Helpers;
using Game.Ecs.Model;
using Korvane.ECS.Constants;
using Korvane.ECS.Extensions;

namespace Game.Tests.Abilities;

/// <summary>The death rain's two strikes landing on the mobs around the main hero, in a real window. Kept as screenshots in the temp folder's "shots".</summary>
[Collection(SerialCollection.Name)]
public sealed class DeathRainWindowTests
{
    [WindowFact]
    public void The_rains_strikes_show_on_the_mobs_around_the_main_hero()
    {
        using var window = new ReturningPlayerWindow("death rain");
        var allow = window.Boot.Resolve<IAbilityAllowToUseService>().IsAllowedToUseAbilities;
        var bar = KeyedObjectRegistry.Get<AbilitiesContainer>(AbilitiesContainer.RegistryKey)!;
        window.RunUntil(() => allow.Value && bar.AbilityButtons.TryGetValue(AbilityConstants.DeathRain, out var b) && b.IsInteractable && EnemiesNearTheSquad(window) >= 2, 60 * 60);

        bar.AbilityButtons[AbilityConstants.DeathRain].EmulateClick();
        // The strikes come 0.3 s and 0.8 s after the tap and land half a second later.
        window.Frames(36);
        Assert.Contains(window.Host.Scenes.LoadedScenes.SelectMany(s => s.AllObjects()), o => o.Name == "DeathRainStrike");
        window.Shoot("death-rain-1-first-strike");
        window.Frames(30);
        window.Shoot("death-rain-2-second-strike");

        Assert.Empty(window.Log.Messages(LogLevel.Exception));
    }

    /// <summary>Living mobs within four units of a hero, where the rain's circle reaches them.</summary>
    private static int EnemiesNearTheSquad(ReturningPlayerWindow window)
    {
        var battlers = window.World.battler;
        var heroes = battlers.GetEntitiesWithTeam(ECSConstants.AllyTeam).Where(b => b.hasPosition).Select(b => b.position.Value).ToList();
        return battlers.GetEntitiesWithTeam(ECSConstants.EnemyTeam)
            .Count(m => m.isAlive && m.hasPosition && heroes.Any(h => System.Numerics.Vector3.Distance(h, m.position.Value) <= 4f));
    }
}
