using Engine.Assets;
using Engine.Di;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Tasks;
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

    public void Enter() => Flow().Forget();

    public void Exit()
    {
    }

    private async Task Flow()
    {
        var host = GameHost.Current!;
        splashLoaderView.Show(true).Forget();
        await ProcessPrivacyPopup();
        await host.Scenes.LoadSceneAsync(CoreSceneName);
        await host.Scenes.LoadSceneAsync(MetaSceneName);
        host.Scenes.SetActiveScene(host.Scenes.GetSceneByName(CoreSceneName)!);
        host.Time.TimeScale = 5f;
        await host.Tasks.DelayFrames(10, FramePhase.PostUpdate);
        host.Time.TimeScale = 1f;
        applicationStateMachine.StateMachine.Enter<ActiveApplicationState>();
    }

    private async Task ProcessPrivacyPopup()
    {
        if (_applicationProgress.IsPrivacyAccepted.Value)
        {
            StartListenApplicationActivity();
            return;
        }
        var host = GameHost.Current!;
        var handle = host.Assets.InstantiateAsync(privacyPolicyPopupReference, privacyPolicyRoot);
        var instance = await handle;
        if (instance is null) return;
        if (instance.Get<IPrivacyPopup>() is not { } popup)
        {
            handle.Release();
            return;
        }
        await popup.Hide(true);
        await popup.Show(false);
        var handled = false;
        var subscription = popup.OnAcceptClicked.Subscribe(_ => handled = true);
        await host.Tasks.WaitUntil(() => handled, FramePhase.PostUpdate);
        subscription.Dispose();
        _applicationProgress.IsPrivacyAccepted.Value = true;
        await popup.Hide(false);
        handle.Release();
        StartListenApplicationActivity();
    }

    private void StartListenApplicationActivity()
    {
        _container.Instantiate<GameLaunchHandler>();
        _currencyService.GetProperty(CurrencyType.Gold).Skip(1)
            .Subscribe(value => _analyticsService.SetProperty(AnalyticsConstants.ActualNetworks, "coins", value));
        _currencyService.GetProperty(CurrencyType.Gem).Skip(1)
            .Subscribe(value => _analyticsService.SetProperty(AnalyticsConstants.ActualNetworks, "gems", value));
    }
}
