using Engine.Reactive;

namespace Game.Tutorials.Framework;

/// <summary>Which tutorials are passed: stored (what is asked and saved) and published (what the start handlers follow).</summary>
public interface ITutorialPassService
{
    /// <summary>The published passes; additions tell the start handlers to move on.</summary>
    IReadOnlyReactiveCollection<string> PassedTutorials { get; }

    /// <summary>Whether <paramref name="key"/> is stored as passed (ordinal).</summary>
    bool IsTutorialPassed(string key);

    /// <summary>Stores and publishes a pass; a pass already stored does nothing.</summary>
    void MarkTutorialPassed(string key);

    /// <summary>Stores a pass now and publishes it when the returned handle is disposed.</summary>
    IDisposable MarkTutorialPassedDelayed(string key);

    void ClearTutorialProgress();
}
