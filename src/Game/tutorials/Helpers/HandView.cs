using Engine.Scenes;
using Engine.Tasks;
using Engine.Ui;
using Game.App.Project;

namespace Game.Tutorials.Helpers;

/// <summary>A tutorial's pointing hand: a frame after it is enabled it lifts itself above everything, and drops the lift when disabled.</summary>
public sealed class HandView : Component
{
    public const int Order = 30000;

    private IDisposable? _handler;
    private CancellationTokenSource cts = new();

    /// <summary>Whether the hand is lifted now.</summary>
    public bool IsLifted => _handler is not null;

    protected override void OnEnable() => LiftNextFrame(cts.Token).Forget();

    protected override void OnDisable()
    {
        cts.Cancel();
        cts.Dispose();
        _handler?.Dispose();
        _handler = null;
        cts = new CancellationTokenSource();
    }

    private async Task LiftNextFrame(CancellationToken token)
    {
        // Whatever the time scale: a hand shown during a slowed step must sort above at once.
        await SceneObject.Host.Tasks.NextFrame(cancellationToken: token).SuppressCancellationThrow();
        if (token.IsCancellationRequested) return;
        _handler = RectTransformCanvasAdder.MoveToCanvas((RectTransform)Transform, SortingLayerNames.Popup, Order);
    }
}
