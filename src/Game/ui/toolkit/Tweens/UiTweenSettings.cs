namespace Common.UI.UI;

/// <summary>The settings asset behind one tween strategy; times are seconds.</summary>
public abstract class UiTweenSettings
{
}
