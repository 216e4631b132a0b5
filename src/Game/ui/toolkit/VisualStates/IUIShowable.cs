namespace Common.UI.UI;

/// <summary>One item of a visual state's tree: a tween component or a nested visual controller.</summary>
public interface IUIShowable
{
    /// <summary>Selects what the item does for <paramref name="state"/> and captures its starting values.</summary>
    void ApplyState(string state);

    /// <summary>Sets the item's own clock to <paramref name="fromTime"/> seconds into the state.</summary>
    void PrepareEmulate(float fromTime);

    /// <summary>When true the item jumps to its end values instead of animating; delays are still waited out.</summary>
    void AffectImmediately(bool isImmediately);

    /// <summary>Advances the item by <paramref name="time"/> seconds and applies its values; true once it has finished.</summary>
    bool Emulate(float time);
}
