using Engine.Scenes;

namespace Common.UI.UI;

/// <summary>One state's settings for the tween item beside it on the same object.</summary>
public abstract class BaseTweenStrategy<T> : Component, ITweenStrategy where T : UiTweenSettings
{
    public string key = "";
    public T? _settings;

    public string Key => key;

    public T? Settings => _settings;
}
