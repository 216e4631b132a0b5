/*
 * Entering starts one flow that settles consent, loads the two scenes in turn, makes the core
 * scene active and hands over to the active state after a short speed-up. Consent comes from the
 * progress flag, a command-line switch or a click in the popup; once it is given, the launch
 * handler and the currency reports start, before any scene loads. The injected fields must be
 * filled before Enter, which is why the initial state runs the boot context first.
 */
using Engine.Assets;
using Engine.Di;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Tasks;
using Engine.Timing;
using Game.App.Analytics;
using Game.App.Data;
using Game.App.Launch;
using R3;
using Services.Currency;
using SplashLoader;

namespace Game.App.States;

/// <summary>Settles the privacy consent, loads the fight and menu scenes and runs ten fast frames.</summary>
public sealed class LoadingApplicationState : Component, IApplicationState
{
    public const string CoreSceneName = "SimpleCore";
    public const string MetaSceneName = "MetaScene";

    public SplashLoaderView splashLoaderView = null!;
    public AssetReference privacyPolicyPopupReference = null!;
    public Transform privacyPolicyRoot = null!;
    public ApplicationStateMachineHost applicationStateMachine = null!;

    [Inject] private IApplicationProgress _applicationProgress = null!;
    [Inject] private IAnalyticsService _analyticsService = null!;
    [Inject] private ICurrencyService _currencyService = null!;
    [Inject] private DiContainer _container = null!;
    [Inject] private SceneManager _scenes = null!;
    [Inject] private GameTime _time = null!;
    [Inject] private FrameScheduler _tasks = null!;
    [Inject] private AssetCatalog _assets = null!;
    [Inject] private GameHost _host = null!;

    public void Enter() => Flow().Forget();

    public void Exit()
    {
    }

    private async Task Flow()
    {
        splashLoaderView.Show(true).Forget();
        await ProcessPrivacyPopup();
        await _scenes.LoadSceneAsync(CoreSceneName);
        await _scenes.LoadSceneAsync(MetaSceneName);
        // The core scene is made active by name because the menu scene was loaded after it; the
        // lookup needs its load to have finished.
        _scenes.SetActiveScene(_scenes.GetSceneByName(CoreSceneName)!);
        // Ten frames run at five times the game speed before the active state begins to hide the
        // splash, and the speed must be back at 1 by then.
        _time.TimeScale = 5f;
        await _tasks.DelayFrames(10, FramePhase.PostUpdate);
        _time.TimeScale = 1f;
        applicationStateMachine.StateMachine.Enter<ActiveApplicationState>();
    }

    private async Task ProcessPrivacyPopup()
    {
        if (_applicationProgress.IsPrivacyAccepted.Value)
        {
            StartListenApplicationActivity();
            return;
        }
        // Automated runs accept as the press would, without a popup; a player's first start always shows it.
        if (_host.Options.Switches.Contains(GameCommandLine.AcceptPrivacyOption.Name))
        {
            _applicationProgress.IsPrivacyAccepted.Value = true;
            StartListenApplicationActivity();
            return;
        }
        var handle = _assets.InstantiateAsync(privacyPolicyPopupReference, privacyPolicyRoot);
        var instance = await handle;
        if (instance is null) return;
        if (instance.Get<IPrivacyPopup>() is not { } popup)
        {
            handle.Release();
            return;
        }
        // Asset loading builds the popup bare; its link opener comes from the boot context.
        _container.InjectGameObject(instance);
        // Hidden at once first, so that the gradual show starts from a hidden popup.
        await popup.Hide(true);
        await popup.Show(false);
        // The click only sets a flag, which the wait tests in the post-update phase, so the rest
        // runs from the frame loop and not inside the click's callback.
        var handled = false;
        var subscription = popup.OnAcceptClicked.Subscribe(_ => handled = true);
        await _tasks.WaitUntil(() => handled, FramePhase.PostUpdate);
        subscription.Dispose();
        _applicationProgress.IsPrivacyAccepted.Value = true;
        await popup.Hide(false);
        handle.Release();
        StartListenApplicationActivity();
    }

    private void StartListenApplicationActivity()
    {
        _container.Instantiate<GameLaunchHandler>();
        // A reactive property gives its current value on subscribing, and Skip(1) drops it: 50
        // gold at the start sends nothing, a later change to 60 sends 60.
        _currencyService.GetProperty(CurrencyType.Gold).Skip(1)
            .Subscribe(value => _analyticsService.SetProperty(AnalyticsConstants.ActualNetworks, "coins", value));
        _currencyService.GetProperty(CurrencyType.Gem).Skip(1)
            .Subscribe(value => _analyticsService.SetProperty(AnalyticsConstants.ActualNetworks, "gems", value));
    }
}
