using Engine.Animation;
using ThirdParty.Vexa.Runtime.Utils;

namespace Common.UI.UI;

/// <summary>
/// Starts an animator state and sets its parameters when a visual state begins; the animator then runs on by
/// itself, so this item never holds its controller back.
/// </summary>
public sealed class AnimatorUITween : TweenUIComponent
{
    public Animator ani = null!;

    private AnimatorUITweenStrategy? _actualStrategy;

    public override void ApplyState(string state) => _actualStrategy = SelectStrategy<AnimatorUITweenStrategy>(state);

    public override void AddStrategy() => SceneObject.AddComponent<AnimatorUITweenStrategy>();

    public override void PrepareEmulate(float fromTime)
    {
        if (_actualStrategy.IsDestroyedOrNull() || _actualStrategy!.Settings is not { } settings) return;
        if (settings.StateName is { } stateName) ani.Play(stateName);
        if (settings.AffectedParams is { } p)
        {
            foreach (var trigger in p.resetTriggers) ani.ResetTrigger(trigger);
            foreach (var trigger in p.setTriggers) ani.SetTrigger(trigger);
            foreach (var b in p.setBool) ani.SetBool(b.Title, b.Value);
            foreach (var i in p.setInt) ani.SetInt(i.Title, i.Value);
            foreach (var f in p.setFloat) ani.SetFloat(f.Title, f.Value);
        }
    }

    // At run time the animator runs on under the engine; only an editing tool would step it here.
    public override bool Emulate(float deltaTime) => true;
}
