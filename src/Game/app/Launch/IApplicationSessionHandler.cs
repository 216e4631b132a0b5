/*
 * Shares the session number reactively: subscribers get the current value, then changes.
 */
using R3;

namespace Game.App.Launch;

public interface IApplicationSessionHandler
{
    ReactiveProperty<int> SessionNumber { get; }
}
