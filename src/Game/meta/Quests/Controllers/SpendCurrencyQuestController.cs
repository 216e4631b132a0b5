/*
 * Turns one currency's running spent total into quest progress. A lifetime quest shows the total
 * itself; a local quest adds only the growth since BeginObserve to the progress it already has.
 */
using Engine.Di;
using MetaPart.Counters;
using R3;
using Services.Currency;

namespace MetaPart.Quests.Controllers;

/// <summary>Counts the amount spent of the currency its payload names.</summary>
public sealed class SpendCurrencyQuestController(IGlobalCountersService globalCounterService) : BaseQuestController
{
    private readonly IGlobalCountersService _globalCounterService = globalCounterService;
    private float _currentSpentValue;

    public override void BeginObserve(QuestModel model)
    {
        base.BeginObserve(model);
        var spent = _globalCounterService.GetCurrency(QuestPayload.Read<CurrencyType>(model, "CurrencyType"));
        if (!model.LocalValueHandling)
        {
            spent.Subscribe(SetProgress).AddTo(_subscriptions);
            return;
        }
        _currentSpentValue = spent.CurrentValue;
        // Subscribing replays the current total, which Skip(1) drops because the baseline already
        // holds it. With a baseline of 500, a total of 530 adds 30 and becomes the next baseline.
        spent.Skip(1).Subscribe(amount =>
        {
            SetProgress(Progress + amount - _currentSpentValue);
            _currentSpentValue = amount;
        }).AddTo(_subscriptions);
    }

    public sealed class Factory : PlaceholderFactory<IGlobalCountersService, SpendCurrencyQuestController>;
}
