using Engine.Scenes;
using Engine.Ui;

namespace Game.Tests.Support;

/// <summary>A headless game's event system and a root canvas, scaled and raycast like the game's.</summary>
internal static class HeadlessCanvas
{
    public static (SceneObject EventSystem, RectTransform Root) Build()
    {
        var eventSystem = new SceneObject("EventSystem");
        eventSystem.AddComponent<EventSystem>();
        var canvasObject = new SceneObject("Canvas", new RectTransform());
        canvasObject.AddComponent<CanvasScaler>();
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<GraphicRaycaster>();
        return (eventSystem, (RectTransform)canvasObject.Transform);
    }
}
