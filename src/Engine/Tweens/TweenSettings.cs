namespace Engine.Tweens;

/// <summary>Settings shared by every kind of tween; each returns the tween so calls chain.</summary>
public static class TweenSettings
{
    /// <summary>Tags the tween for <see cref="TweenRunner.KillById"/>; any object with value equality will do.</summary>
    public static TTween SetId<TTween>(this TTween tween, object id) where TTween : Tween
    {
        ArgumentNullException.ThrowIfNull(id);
        tween.Id = id;
        return tween;
    }

    public static TTween SetDelay<TTween>(this TTween tween, float seconds) where TTween : Tween
    {
        if (float.IsNaN(seconds) || seconds < 0f)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Delay must be zero or positive.");
        tween.DelayLeft = seconds;
        return tween;
    }

    /// <summary>Plays on scaled game time when <paramref name="scaled"/>, else on real time (the default).</summary>
    public static TTween SetUpdate<TTween>(this TTween tween, bool scaled) where TTween : Tween
    {
        tween.Scaled = scaled;
        return tween;
    }

    /// <summary>Runs <paramref name="callback"/> when the tween completes, by playing out or by a completing kill.</summary>
    public static TTween OnComplete<TTween>(this TTween tween, Action callback) where TTween : Tween
    {
        ArgumentNullException.ThrowIfNull(callback);
        tween.Completed += callback;
        return tween;
    }
}
