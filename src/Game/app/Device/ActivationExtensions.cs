using Engine.Scenes;

namespace Game.App.Device;

public static class ActivationExtensions
{
    /// <summary>Changes the object's own active flag only when it differs, so no activation callbacks run for nothing.</summary>
    public static void SetActiveSafe(this SceneObject sceneObject, bool isActive)
    {
        if (sceneObject.ActiveSelf && !isActive) sceneObject.SetActive(false);
        else if (!sceneObject.ActiveSelf && isActive) sceneObject.SetActive(true);
    }
}
