/*
 * Binds opacity settings to a component type that OpacityUITween selects by state.
 */
namespace Common.UI.UI;

public sealed class OpacityUITweenStrategy : BaseTweenStrategy<OpacityUiTweenSettings>
{
}
