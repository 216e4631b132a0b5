namespace Engine.Tweens;

/// <summary>Shapes of a tween's progress from start (0) to end (1). Back and elastic ones overshoot.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InBack,
    OutBack,
    InOutBack,
    OutElastic,
    OutBounce,
    InSine,
    OutSine,
    InOutSine,
}
