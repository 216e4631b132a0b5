/*
 * Binds offset settings to a component type that OffsetUITween selects by state.
 */
namespace Common.UI.UI;

public sealed class OffsetUITweenStrategy : BaseTweenStrategy<OffsetUITweenSettings>
{
}
