/*
 * Serves as both the progress and the state the HUD reads: tests write Index and RunState, and
 * subscribers see the same properties through the read-only members.
 */
using GameParts.Core.Progress;
using R3;

namespace Game.Tests.Hud.Progress;

/// <summary>The run's wave index and state, set by the test.</summary>
internal sealed class ScriptedRun(int index, GameState state) : ICoreProgress, ICoreStateProvider
{
    public ReactiveProperty<int> Index { get; } = new(index);

    public ReactiveProperty<GameState> RunState { get; } = new(state);

    public ReadOnlyReactiveProperty<int> LastLocationIndex => Index;

    public ReadOnlyReactiveProperty<GameState> State => RunState;

    public void GoNext() => Index.Value++;
}
