/*
 * Binds animator settings to a component type that AnimatorUITween can select by state.
 */
namespace Common.UI.UI;

public sealed class AnimatorUITweenStrategy : BaseTweenStrategy<AnimatorUITweenSettings>
{
}
