using Engine.Storage;
using Game.Tutorials.Framework;
using Newtonsoft.Json;

namespace Game.Tests.Support;

/// <summary>
/// Stores all four tutorials as passed in a data folder, so a whole-game test of another feature meets no tutorial
/// and every gated feature is open, as for a player who has played before.
/// </summary>
public static class PassedTutorials
{
    public static void Store(string dataDirectory)
    {
        var store = new KeyValueStore(dataDirectory);
        store.SetString(TutorialProgress.Key, JsonConvert.SerializeObject(TutorialConstants.All));
        store.Save();
    }

    /// <summary>Stores the passes unless the folder has a store already (a second start, or one a test arranged).</summary>
    public static void StoreInFresh(string dataDirectory)
    {
        if (!File.Exists(Path.Combine(dataDirectory, KeyValueStore.FileName))) Store(dataDirectory);
    }
}
