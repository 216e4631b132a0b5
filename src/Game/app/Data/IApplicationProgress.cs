using R3;

namespace Game.App.Data;

/// <summary>The stored application version, privacy consent and initial seed; each stores itself when set.</summary>
public interface IApplicationProgress
{
    ReactiveProperty<string> AppVersion { get; }

    ReactiveProperty<bool> IsPrivacyAccepted { get; }

    ReactiveProperty<int> InitialSeed { get; }
}
