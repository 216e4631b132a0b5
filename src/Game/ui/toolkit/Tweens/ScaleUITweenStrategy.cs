/*
 * Binds scale settings to a component type that ScaleUITween selects by state.
 */
namespace Common.UI.UI;

public sealed class ScaleUITweenStrategy : BaseTweenStrategy<ScaleUITweenSettings>
{
}
