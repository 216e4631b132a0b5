/*
 * Follows a currency label from injection to destruction. Injecting the service makes the view
 * write the held amount, later changes update the text, and destroying the object ends the
 * updates.
 */
using Engine.Di;
using Engine.Scenes;
using Engine.Ui;
using Game.App.Data;
using Game.Tests.Support;
using Services.Currency;

namespace Game.Tests.Currency;

public sealed class CurrencyViewTests
{
    [Fact]
    public void The_label_shows_the_amount_in_the_general_format_and_follows_it_until_destroyed()
    {
        using var game = new HeadlessGame();
        var service = new CurrencyService(new CurrencySaveManager(new DataManager(game.Host.Store)));
        var container = new DiContainer();
        container.Bind<ICurrencyService>().FromInstance(service);
        var obj = new SceneObject("Gold", new RectTransform());
        var label = obj.AddComponent<Label>();
        var view = obj.AddComponent<CurrencyView>();
        // The type and label are set before Inject, which already reads both.
        view._currencyType = CurrencyType.Gold;
        view._text = label;
        service.SetValue(CurrencyType.Gold, 150);

        container.Inject(view);
        Assert.Equal("150", label.Text);
        service.AddValue(CurrencyType.Gold, 2.5f);
        Assert.Equal("152.5", label.Text);

        SceneObject.Destroy(obj);
        // A frame runs so that the destruction is carried out before the next change. The amount
        // then becomes 153.5 while the label keeps 152.5.
        game.Frames(1);
        service.AddValue(CurrencyType.Gold, 1);
        Assert.Equal("152.5", label.Text);
    }
}
