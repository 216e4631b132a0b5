using System.Numerics;
using Engine.Scenes;

namespace Common.UI.UI;

/// <summary>Moves its own object to the world position of one of its targets, following the target while it moves.</summary>
public sealed class TransformTargetUITween : TimedUITween<TransformTargetUITweenStrategy, TransformTargetUITweenSettings>
{
    public List<Transform> targetTransforms = [];

    private Vector3 _from;

    public override void ApplyState(string state)
    {
        _from = Transform.Position;
        base.ApplyState(state);
    }

    protected override bool Step(TransformTargetUITweenSettings settings, float factor)
    {
        var u = Math.Clamp(factor, 0f, 1f);
        var curved = settings.curve.Evaluate(u);
        Transform.Position = _from + (GetPosition(settings.index) - _from) * curved;
        // The end of the run finishes the item too, so a curve that never reaches 1 cannot hold its controller forever.
        return curved >= 1f || isImmediately || u >= 1f;
    }

    public void Apply(Vector3 from, Vector3 to, float factor) => Transform.Position = from + (to - from) * factor;

    public Vector3 GetPosition(int index) => targetTransforms[index].Position;
}
