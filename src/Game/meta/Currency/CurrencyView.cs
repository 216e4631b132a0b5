using System.Globalization;
using Engine.Di;
using Engine.Scenes;
using Engine.Ui;
using R3;

namespace Services.Currency;

/// <summary>Shows one currency's amount on a label, from the moment it is injected for as long as it lives.</summary>
public sealed class CurrencyView : Component
{
    public CurrencyType _currencyType;
    public Label _text = null!;

    [Inject]
    public void Construct(ICurrencyService currencyService) =>
        currencyService.GetProperty(_currencyType)
            .Subscribe(amount => _text.Text = amount.ToString(CultureInfo.InvariantCulture))
            .AddTo(this);
}
