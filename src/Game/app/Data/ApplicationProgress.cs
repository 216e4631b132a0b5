/*
 * Loads the version, consent and seed from the data manager into reactive properties when
 * constructed. Subscriptions made in the constructor pass later changes back with an immediate
 * save, so callers only set a property and need no save call.
 */
using Engine.Randomness;
using R3;

namespace Game.App.Data;

public sealed class ApplicationProgress : IApplicationProgress
{
    private const string currentVersion = "0.0.1";
    private const string AppVersionKey = "_AppVersion_";
    private const string PrivacyAcceptedKey = "_Privacy_Accepted_";
    private const string InitialSeedKey = "_Initial_Seed_";
    private const int NoSeed = -1;

    private readonly IDataManager _dataManager;
    private readonly ReactiveProperty<string> _appVersion;
    private readonly ReactiveProperty<bool> _isPrivacyAccepted;
    private readonly ReactiveProperty<int> _initialSeed;

    public ApplicationProgress(IDataManager dataManager)
    {
        _dataManager = dataManager;

        _appVersion = new ReactiveProperty<string>(_dataManager.GetString(AppVersionKey, currentVersion));
        // A reactive property sends its current value on subscribing; Skip(1) drops it, so the
        // value just loaded is not written straight back.
        _appVersion.Skip(1).Subscribe(v => _dataManager.SetString(AppVersionKey, v, true));
        if (_dataManager.GetString(AppVersionKey, "none") == "none") _appVersion.Value = currentVersion;

        _isPrivacyAccepted = new ReactiveProperty<bool>(_dataManager.GetBool(PrivacyAcceptedKey, false));
        _isPrivacyAccepted.Skip(1).Subscribe(v => _dataManager.SetBool(PrivacyAcceptedKey, v, true));

        _initialSeed = new ReactiveProperty<int>(_dataManager.GetInt(InitialSeedKey, NoSeed));
        // Must come before the draw below: a seed set earlier would not reach the store, and the
        // next start would draw another.
        _initialSeed.Skip(1).Subscribe(v => _dataManager.SetInt(InitialSeedKey, v, true));
        if (_initialSeed.Value == NoSeed) _initialSeed.Value = EngineRandom.Range(int.MinValue, int.MaxValue);
    }

    public ReactiveProperty<string> AppVersion => _appVersion;

    public ReactiveProperty<bool> IsPrivacyAccepted => _isPrivacyAccepted;

    public ReactiveProperty<int> InitialSeed => _initialSeed;
}
