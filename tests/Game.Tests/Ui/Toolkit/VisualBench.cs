/*
 * Builds controllers and the items they play for the tween and controller tests. A test creates a
 * controller first and passes it as the owner to the item methods, which add the new item to its
 * tweeners so that PlayState drives it. The headless game supplies the frames and the clock, and
 * lives until the bench is disposed.
 */
using System.Numerics;
using Common.UI.UI;
using Engine.Scenes;
using Engine.Tweens;
using Engine.Ui;
using Game.Tests.Support;

namespace Game.Tests.Ui.Toolkit;

/// <summary>Visual controllers and tween items on a headless game, built the way a popup's tree is.</summary>
internal sealed class VisualBench : IDisposable
{
    public HeadlessGame Game { get; } = new();

    public static AnimationCurve Linear => AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public VisualController Controller(string name, params (string State, float Delay)[] delays)
    {
        var controller = new SceneObject(name).AddComponent<VisualController>();
        // Delays are in seconds and belong to a state of the controller; they come before any
        // delay an item has in its own settings.
        controller.delays = [.. delays.Select(d => new VisualController.StateDelay { name = d.State, delay = d.Delay })];
        return controller;
    }

    public RecordingItem Recorder(VisualController owner, float length = 1f)
    {
        var item = new SceneObject("recorder").AddComponent<RecordingItem>();
        item.Length = length;
        owner.tweeners.Add(item);
        return item;
    }

    public OpacityUITween Opacity(VisualController owner, float from, params (string Key, OpacityUiTweenSettings Settings)[] strategies)
    {
        var obj = new SceneObject("opacity");
        var group = obj.AddComponent<CanvasGroup>();
        group.Alpha = from;
        var item = obj.AddComponent<OpacityUITween>();
        item.canvasGroup = group;
        // One strategy component per key goes on the item's own object; the item chooses among
        // them by the state being played.
        foreach (var (key, settings) in strategies)
        {
            var strategy = obj.AddComponent<OpacityUITweenStrategy>();
            strategy.key = key;
            strategy._settings = settings;
        }
        owner.tweeners.Add(item);
        return item;
    }

    public ScaleUITween Scale(VisualController owner, Vector3 from, ScaleUITweenSettings settings)
    {
        var rect = new RectTransform();
        // The rect is handed to the constructor to be the object's transform, so the affector and
        // the object's own transform are the same.
        var obj = new SceneObject("scale", rect);
        rect.LocalScale = from;
        var item = obj.AddComponent<ScaleUITween>();
        item.affector = rect;
        obj.AddComponent<ScaleUITweenStrategy>()._settings = settings;
        owner.tweeners.Add(item);
        return item;
    }

    public void Dispose() => Game.Dispose();
}
