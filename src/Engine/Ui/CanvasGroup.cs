using Engine.Scenes;

namespace Engine.Ui;

/// <summary>Fades, blocks or disables every element below it together.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>Multiplies the alpha of everything below.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, touches pass through this object and everything below it.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When false, the controls below ignore touches (they still block them).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Starts afresh here: groups above have no say below this one.</summary>
    public bool IgnoreParentGroups { get; set; }

    internal CanvasGroupState Apply(CanvasGroupState above) =>
        IgnoreParentGroups
            ? new CanvasGroupState(_alpha, BlocksRaycasts, Interactable)
            : new CanvasGroupState(above.Alpha * _alpha, above.BlocksRaycasts && BlocksRaycasts, above.Interactable && Interactable);

    /// <summary>What the groups on <paramref name="from"/> and above it add up to.</summary>
    internal static CanvasGroupState Resolve(Transform? from) =>
        from is null ? CanvasGroupState.Open : Enter(from.SceneObject, Resolve(from.Parent));

    /// <summary>The state below <paramref name="obj"/>'s groups, given the state above it.</summary>
    internal static CanvasGroupState Enter(SceneObject obj, CanvasGroupState above)
    {
        var state = above;
        foreach (var c in obj.Components)
        {
            if (c is CanvasGroup { Enabled: true, IsDestroyed: false } group) state = group.Apply(state);
        }
        return state;
    }
}
