using Engine.Di;
using Engine.Ui;
using Game.App.States;
using Game.Tests.Boot;
using Game.Tutorials.Helpers;
using MetaPart.Characters;
using MetaPart.Stats;
using MetaPart.Stats.Panel;
using MetaPart.Upgrades;
using Services.Currency;

namespace Game.Tests.Stats.Panel;

/// <summary>The booted game on a fresh data folder, with the stats panel, its rows and the services behind them at hand.</summary>
internal sealed class StatsPanelRun : IDisposable
{
    public StatsPanelRun()
    {
        Run = new BootRun();
        Run.Frames(120);
        Boot = Run.ContextOf().Container;
        Driver = new InterfaceDriver(Run.Game.Host);
        var meta = Run.Game.Host.Scenes.GetSceneByName(LoadingApplicationState.MetaSceneName)!;
        View = meta.AllObjects().Select(o => o.Get<SimpleCurrentStatsView>()).Single(v => v is not null)!;
        Content = (RectTransform)KeyedObjectRegistry.Get(StatsPanelBuilder.ContentKey)!.Transform;
    }

    public BootRun Run { get; }

    public DiContainer Boot { get; }

    public InterfaceDriver Driver { get; }

    public SimpleCurrentStatsView View { get; }

    /// <summary>The list's content object, whose children are the rows in their order on screen.</summary>
    public RectTransform Content { get; }

    public ICurrencyServiceWritable Currency => Boot.Resolve<ICurrencyServiceWritable>();

    public float Gold => Boot.Resolve<ICurrencyService>().GetProperty(CurrencyType.Gold).CurrentValue;

    public ICurrentStatsController Stats => Boot.Resolve<ICurrentStatsController>();

    public ISelectedSummonsServiceWritable Selection => Boot.Resolve<ISelectedSummonsServiceWritable>();

    /// <summary>The rows' types in their order under the content object.</summary>
    public IEnumerable<UpgradeType> RowTypes => Content.Children.Select(c => c.SceneObject.Get<UpgradeBlock>()!.Type);

    public UpgradeBlock Row(UpgradeType type) => View.SpawnedElements[type];

    public string Stored(string key) => Run.Game.Host.Store.GetString(key, "");

    public void Frames(int count) => Run.Frames(count);

    public void Dispose() => Run.Dispose();
}
