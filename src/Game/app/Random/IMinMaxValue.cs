/*
 * Pairs two read-only bounds, which lets T be covariant.
 */
namespace Game.App.Random;

public interface IMinMaxValue<out T>
{
    T MinValue { get; }

    T MaxValue { get; }
}
