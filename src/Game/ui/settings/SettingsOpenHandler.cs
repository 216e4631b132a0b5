using Engine.Di;
using Engine.Scenes;
using Engine.Tasks;
using Game.Ui.Gui;
using R3;
using Button = Vexa.Runtime.UI.Buttons.Button;

namespace Game.Ui.Settings;

/// <summary>Opens a settings popup at each click of its button; a click while one is shown opens a second over it.</summary>
public sealed class SettingsOpenHandler : Component
{
    public Button button = null!;

    private readonly CompositeDisposable _disposable = new();

    [Inject] private IPopupsController _popupsController = null!;
    [Inject] private DiContainer _container = null!;

    protected override void OnEnable() => button.OnClick.Subscribe(_ => Open().Forget()).AddTo(_disposable);

    protected override void OnDisable() => _disposable.Clear();

    private async Task Open()
    {
        var popup = await _popupsController.Get<SettingsPopupController>(PopupType.Settings, _container, ignoreQueue: false);
        popup?.Show(isImmediately: false).Forget();
    }

    protected override void OnDestroy() => _disposable.Dispose();
}
