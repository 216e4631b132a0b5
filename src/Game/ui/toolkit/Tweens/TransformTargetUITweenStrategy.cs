/*
 * Binds the shared strategy base to TransformTargetUITweenSettings, adding no members of its own.
 */
namespace Common.UI.UI;

public sealed class TransformTargetUITweenStrategy : BaseTweenStrategy<TransformTargetUITweenSettings>
{
}
