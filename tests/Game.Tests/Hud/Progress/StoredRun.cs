using GameParts.Core.Progress;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Hud.Progress;

/// <summary>The store file's text for a run saved at a wave index, and in a run state when given.</summary>
internal static class StoredRun
{
    public static string Json(int index, GameState? state = null)
    {
        var store = new JObject { [CoreProgress.Key] = new JObject { ["int"] = index } };
        if (state is { } s) store[CoreState.StateKey] = new JObject { ["string"] = ((int)s).ToString(System.Globalization.CultureInfo.InvariantCulture) };
        return store.ToString();
    }
}
