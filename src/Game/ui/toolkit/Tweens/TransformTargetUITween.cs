using System.Numerics;
using Engine.Scenes;
using ThirdParty.Vexa.Runtime.Utils;

namespace Common.UI.UI;

/// <summary>Moves its own object to the world position of one of its targets, following the target while it moves.</summary>
public sealed class TransformTargetUITween : TweenUIComponent
{
    public List<Transform> targetTransforms = [];

    private TransformTargetUITweenStrategy? _actualStrategy;
    private Vector3 _from;
    private float _playTime;
    private bool _wasTriggeredDelay;

    public override void ApplyState(string state)
    {
        _from = Transform.Position;
        _actualStrategy = SelectStrategy<TransformTargetUITweenStrategy>(state);
    }

    public override void AddStrategy() => SceneObject.AddComponent<TransformTargetUITweenStrategy>();

    public override void PrepareEmulate(float fromTime)
    {
        if (Settings is not { } settings) return;
        _playTime = Math.Max(fromTime, 0f);
        _wasTriggeredDelay = settings.delay < fromTime;
    }

    public override bool Emulate(float deltaTime)
    {
        if (Settings is not { } settings) return true;
        _playTime += deltaTime;
        if (!_wasTriggeredDelay)
        {
            _wasTriggeredDelay = _playTime > settings.delay;
            if (!_wasTriggeredDelay) return false;
        }
        var u = Math.Clamp(TimeFactor(_playTime, settings.delay, settings.duration), 0f, 1f);
        var curved = settings.curve.Evaluate(u);
        Transform.Position = _from + (GetPosition(settings.index) - _from) * curved;
        // The end of the run finishes the item too, so a curve that never reaches 1 cannot hold its controller forever.
        return curved >= 1f || isImmediately || u >= 1f;
    }

    public void Apply(Vector3 from, Vector3 to, float factor) => Transform.Position = from + (to - from) * factor;

    public Vector3 GetPosition(int index) => targetTransforms[index].Position;

    private TransformTargetUITweenSettings? Settings => _actualStrategy.IsDestroyedOrNull() ? null : _actualStrategy!.Settings;
}
