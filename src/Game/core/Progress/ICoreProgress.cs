using R3;

namespace GameParts.Core.Progress;

/// <summary>The run's wave index, the whole progress of a run.</summary>
public interface ICoreProgress
{
    /// <summary>The current wave index, 0 or more; never wrapped to the number of configured waves.</summary>
    ReadOnlyReactiveProperty<int> LastLocationIndex { get; }

    /// <summary>Moves on after a won wave, as the run state decides.</summary>
    void GoNext();
}
