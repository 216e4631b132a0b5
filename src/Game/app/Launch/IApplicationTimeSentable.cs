using R3;

namespace Game.App.Launch;

/// <summary>Counted seconds of play in this run.</summary>
public interface IApplicationTimeSentable
{
    Observable<int> OnSecondPassed { get; }

    void StartListen();
}
