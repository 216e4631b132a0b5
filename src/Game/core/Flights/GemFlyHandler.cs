using Services.Currency;

namespace Korvane;

/// <summary>A dropped gem: flies to its target and credits gems.</summary>
public sealed class GemFlyHandler : CurrencyFlyHandler
{
    protected override CurrencyType Currency => CurrencyType.Gem;
}
