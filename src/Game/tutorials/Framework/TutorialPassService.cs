using Engine.Reactive;

namespace Game.Tutorials.Framework;

/// <summary>
/// Keeps the stored and the published passes. A normal mark enters both, publishing before it saves, so a start
/// handler may already start the next tutorial inside the mark; a delayed mark saves now and publishes later.
/// </summary>
public sealed partial class TutorialPassService : ITutorialPassService
{
    private readonly ITutorialProgress _tutorialProgress;
    private readonly ReactiveCollection<string> _passedTutorials = new();
    private readonly ReactiveCollection<string> _outTutorials = new();

    public TutorialPassService(ITutorialProgress tutorialProgress)
    {
        _tutorialProgress = tutorialProgress;
        foreach (var id in tutorialProgress.PassedTutorials)
        {
            _passedTutorials.Add(id);
            _outTutorials.Add(id);
        }
    }

    public IReadOnlyReactiveCollection<string> PassedTutorials => _outTutorials;

    public bool IsTutorialPassed(string key) => _passedTutorials.Any(id => string.Equals(id, key, StringComparison.Ordinal));

    public void MarkTutorialPassed(string key)
    {
        if (IsTutorialPassed(key)) return;
        _passedTutorials.Add(key);
        _outTutorials.Add(key);
        Save();
    }

    public IDisposable MarkTutorialPassedDelayed(string key)
    {
        var handler = new DelayedTutorialCompleteHandler();
        if (!IsTutorialPassed(key))
        {
            _passedTutorials.Add(key);
            Save();
            handler.SetAction(() => _outTutorials.Add(key));
        }
        return handler;
    }

    public void ClearTutorialProgress()
    {
        _passedTutorials.Clear();
        _outTutorials.Clear();
        Save();
    }

    private void Save() => _tutorialProgress.PassedTutorials = [.. _passedTutorials];
}
