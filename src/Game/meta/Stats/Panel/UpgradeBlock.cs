using System.Globalization;
using Engine.Ui;
using MetaPart.Upgrades;
using R3;
using Services.Currency;
using Button = Vexa.Runtime.UI.Buttons.Button;
using Component = Engine.Scenes.Component;

namespace MetaPart.Stats.Panel;

/// <summary>
/// One row of the stats panel: the stat's title and icon, its level, the value at this level and the next, and the
/// price of the next level, with the button that buys it. The button is usable while a next level exists and the gold
/// covers its price; a click spends and upgrades only while both still hold, so a repeat of a held button that lands
/// before the frame's check can neither spend without a level nor take the gold below 0.
/// </summary>
public sealed partial class UpgradeBlock : Component
{
    public const string LevelFormat = "Lv.{0}";

    public Label titleLabel = null!;
    public Label currentLevelNumberLabel = null!;
    public Label currentValueLabel = null!;
    public Label nextValueLabel = null!;
    public List<Label> upgradeCostLabel = [];
    public List<Data> data = [];
    public Button upgradeButton = null!;

    private readonly CompositeDisposable _subscriptions = new();
    private ICurrentStatsController _controller = null!;
    private ICurrencyServiceWritable _currencyWritable = null!;
    private ReadOnlyReactiveProperty<float> _gold = null!;
    private float _cost;
    private bool _canUpgrade;
    private bool _linked;

    public UpgradeType Type { get; private set; }

    private const CurrencyType Currency = CurrencyType.Gold;

    public void Link(UpgradeType type, ICurrentStatsController controller, ICurrencyService currencyService, ICurrencyServiceWritable currencyServiceWritable)
    {
        _controller = controller;
        _currencyWritable = currencyServiceWritable;
        Type = type;
        _gold = currencyService.GetProperty(Currency);
        var entry = data.FirstOrDefault(d => d.upgradeType == type)
            ?? throw new InvalidOperationException($"The stats row '{Name}' has no look for the upgrade type {type}.");
        controller.GetLevel(type).Subscribe(Process).AddTo(_subscriptions);
        titleLabel.Text = entry.upgradeTitle;
        foreach (var look in data)
            look.icon.SetActive(look.upgradeType == type);
        upgradeButton.OnClick.Subscribe(_ => Buy()).AddTo(_subscriptions);
        _linked = true;
    }

    public void Process(int level)
    {
        _canUpgrade = _controller.HasLevel(Type, level + 1) && _controller.IsAllowedToUpgrade(Type);
        currentValueLabel.Text = Format(_controller.GetValue(Type, level));
        nextValueLabel.Text = Format(_controller.GetValue(Type, level + 1));
        currentLevelNumberLabel.Text = string.Format(CultureInfo.CurrentCulture, LevelFormat, level);
        _cost = _controller.GetCost(Type, level);
        foreach (var label in upgradeCostLabel)
            label.Text = Format(_cost);
    }

    /// <summary>Raises the level without spending; no control of the game is bound to it.</summary>
    public void Upgrade() => _controller.Upgrade(Type);

    protected override void Update()
    {
        if (!_linked) return;
        upgradeButton.Interactable = CanPay();
    }

    protected override void OnDestroy() => _subscriptions.Dispose();

    private void Buy()
    {
        // Checked again here: a held button repeats its click without waiting for the next frame's check.
        if (!CanPay()) return;
        _currencyWritable.AddValue(Currency, -_cost);
        _controller.Upgrade(Type);
    }

    private bool CanPay() => _canUpgrade && _gold.CurrentValue >= _cost;

    private static string Format(float value) => value.ToString(CultureInfo.CurrentCulture);
}
