using Engine.Di;
using R3;

namespace Game.Tutorials.Framework;

/// <summary>Creates tutorials by key and publishes the places they may start at.</summary>
public interface ITutorialService
{
    /// <summary>Keeps nothing and replays nothing: a subscriber hears only the places published after it subscribed.</summary>
    Subject<TutorialPlace> OnPlaceTriggered { get; }

    /// <summary>The new tutorial built through <paramref name="container"/> (the project's root one when null), or null when no tutorial could be made.</summary>
    ITutorialHandler? StartTutorial(string key, DiContainer? container);
}
