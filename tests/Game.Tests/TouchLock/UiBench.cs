using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Game.Tests.Support;

namespace Game.Tests.TouchLock;

/// <summary>A headless game with an event system and a root canvas, for tapping interface objects.</summary>
internal sealed class UiBench : IDisposable
{
    public UiBench()
    {
        Game = new HeadlessGame();
        (EventSystemObject, Root) = HeadlessCanvas.Build();
    }

    public HeadlessGame Game { get; }

    public SceneObject EventSystemObject { get; }

    public RectTransform Root { get; }

    /// <summary>A touchable box that counts its clicks, filling its parent.</summary>
    public ClickCounter Button(string name, Transform parent)
    {
        var rect = new RectTransform();
        _ = new SceneObject(name, rect);
        rect.SetParent(parent, false);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.SceneObject.AddComponent<Image>();
        return rect.SceneObject.AddComponent<ClickCounter>();
    }

    public void Tap(RectTransform rect)
    {
        var at = rect.LocalPointToScreenPoint(rect.Rect.Center);
        Game.Backend.QueuePointerClick(at);
        Game.Frames(2);
    }

    public void Dispose() => Game.Dispose();
}
