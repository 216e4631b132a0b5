/*
 * Exposes the run state to read and observe, without a setter.
 */
using R3;

namespace GameParts.Core.Progress;

public interface ICoreStateProvider
{
    ReadOnlyReactiveProperty<GameState> State { get; }
}
