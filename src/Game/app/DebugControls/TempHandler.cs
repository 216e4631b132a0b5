using Engine.Scenes;
using Korvane.DataProviders;

namespace Game.App.DebugControls;

/// <summary>Debug controls: wipe every stored key, or raise the string trigger.</summary>
public sealed class TempHandler : Component
{
    public void ClearPrefs()
    {
        var store = SceneObject.Host.Store;
        store.DeleteAll();
        store.Save();
    }

    public void Abilities(string key) => TempBus.Trigger(key);
}
