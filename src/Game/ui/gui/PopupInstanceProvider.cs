using Engine.Scenes;

namespace Game.Ui.Gui;

/// <summary>Takes popup instances out of the pool, under its own transform.</summary>
public sealed class PopupInstanceProvider : Component
{
    public PopupsPool popupsPool = null!;

    /// <summary>An active instance of the type; nothing when the pool has none.</summary>
    public async Task<SceneObject?> TryGetInstance(PopupType popupType)
    {
        var instance = await popupsPool.Pop(popupType, Transform);
        instance?.SetActive(true);
        return instance;
    }
}
