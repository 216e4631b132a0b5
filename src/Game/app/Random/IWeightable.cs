namespace Game.App.Random;

/// <summary>Something picked by weight.</summary>
public interface IWeightable
{
    float Weight { get; }
}
