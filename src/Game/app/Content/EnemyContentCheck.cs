using Korvane.Configs.Waves;
using Korvane.MobsConfigures;
using GameParts.Core.Mocs;

namespace Game.App.Content;

/// <summary>
/// The enemies asset and the squad's place layouts: every mob kind the waves spawn has a mob to spawn as, and
/// every squad size from the main hero alone to the main hero with every companion has one layout of its own.
/// </summary>
internal static class EnemyContentCheck
{
    public static void Run(string contentRoot)
    {
        CheckEnemies(contentRoot);
        CheckGrids(contentRoot);
    }

    private static void CheckEnemies(string contentRoot)
    {
        var enemies = EnemyProvidersLoader.Load(contentRoot);
        var file = ContentFile.Read(ContentCheck.PathOf(contentRoot, EnemyProviders.AssetKey));
        var locations = ContentFile.Read(ContentCheck.PathOf(contentRoot, LocationConfigsProvider.AssetKey)).Load<LocationConfigsProvider>();
        foreach (var location in locations.LocationKeys)
        {
            var waves = ContentFile.Read(ContentCheck.PathOf(contentRoot, location));
            foreach (var mob in waves.Load<LocationConfigSO>().waves.SelectMany(slot => slot.waveInfos).SelectMany(wave => wave.mobs))
            {
                if (enemies.GetConfig(mob.mobType).Count > 0) continue;
                if (EnemyProvidersLoader.Kinds.FirstOrDefault(k => k.Kind == mob.mobType).Field is not { } field)
                    throw waves.Broken("", "waves", $"a wave spawns mobs of the kind {mob.mobType}, which the enemies asset has no list for.");
                throw file.Broken("", field, $"the waves of '{location}' spawn {mob.mobType} mobs, and this list has none to spawn them as.");
            }
        }
    }

    private static void CheckGrids(string contentRoot)
    {
        var file = ContentFile.Read(ContentCheck.PathOf(contentRoot, MobGridConfigSO.AssetKey));
        var grids = file.Load<MobGridConfigSO>();
        var sizes = new HashSet<int>();
        for (var i = 0; i < grids.attackGrids.Count; i++)
        {
            var size = grids.attackGrids[i].points.Count;
            if (size == 0) throw file.Broken($"attackGrids[{i}]", "points", "a layout needs at least the main hero's place.");
            // The layouts are found by their number of places.
            if (!sizes.Add(size)) throw file.Broken($"attackGrids[{i}]", "points", $"another layout has {size} places already.");
        }
        var largest = CharacterProvidersLoader.Load(contentRoot).Summons.Count + 1;
        for (var size = 1; size <= largest; size++)
        {
            if (!sizes.Contains(size)) throw file.Broken("", "attackGrids", $"no layout has {size} places, and a squad of the main hero and {size - 1} companions needs one.");
        }
    }
}
