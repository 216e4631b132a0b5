/*
 * Lets a single reactive flag, Opened, drive the chest's look: whoever sets it makes Show swap the
 * timeline and play it.
 */
using Engine.Animation;
using Engine.Scenes;
using Korvane.Shared.ECS.Shared.Interfaces.Chests;
using R3;

namespace Korvane.Chests;

/// <summary>A chest on an arena: plays its closed timeline until it is opened, then its opening one.</summary>
public sealed class ChestSceneView : Component, IChestView
{
    public PlayableDirector director = null!;
    public TimelineAsset closedDirector = null!;
    public TimelineAsset openedDirector = null!;

    private readonly ReactiveProperty<bool> _opened = new(false);

    public ReactiveProperty<bool> Opened => _opened;

    /// <summary>
    /// Read at the moment Opened changes, so it has to be set before that.
    /// </summary>
    public bool HasPrepareToOpenAnimation { get; set; } = true;

    SceneObject IChestView.SceneObject => SceneObject;

    /// <summary>
    /// Subscribing delivers the current value at once, so the closed timeline plays here already;
    /// the director and both timelines must be set by then. Setting the same value again does not
    /// replay anything.
    /// </summary>
    protected override void Awake() => _opened.Subscribe(Show).AddTo(this);

    private void Show(bool opened)
    {
        director.Asset = opened ? openedDirector : closedDirector;
        director.Play();
        // Starting at the end skips the motion and shows the final pose at once.
        director.Time = HasPrepareToOpenAnimation ? 0f : director.Duration;
    }

    protected override void OnDestroy() => _opened.Dispose();
}
