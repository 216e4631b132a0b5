namespace Common.UI.UI;

/// <summary>Settings of a tween that runs for a while after a wait; seconds.</summary>
public interface ITimedTweenSettings
{
    float Delay { get; }

    float Duration { get; }
}
