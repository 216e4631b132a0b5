using Services.Currency;

namespace Korvane;

/// <summary>A dropped coin: flies to its counter and credits gold.</summary>
public sealed class CoinFlyHandler : CurrencyFlyHandler
{
    protected override CurrencyType Currency => CurrencyType.Gold;
}
