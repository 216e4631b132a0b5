/*
 * Runs the quest tutorial against the real quest panel in a real window, checking pixels and a
 * real click where the headless tests check state alone. The bench supplies the panel, its cameras
 * and its quest chain, and a container built here gives the tutorial those same objects, so both
 * react to one chain. The first quest is made ready before the tutorial starts; a screenshot then
 * proves the darkening, and a click on the claim button proves that the overlay lets touches
 * through.
 */
using Engine.Di;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Ui;
using Game.App.Cameras;
using Game.App.FeatureGates;
using Game.Tests.Quests.Panel;
using Game.Tests.Support;
using Game.Tutorials.Framework;
using Game.Tutorials.Quest;
using Game.Ui.Cameras;
using Korvane.Shared.ECS.Shared.FeatureAvailableServices;
using MetaPart.Quests;

namespace Game.Tests.Tutorials;

/// <summary>The quest tutorial over the real quest panel in a window: dark around the panel, the hand at the claim button, the caption below. Kept as screenshots in the temp folder's "shots".</summary>
[Collection(SerialCollection.Name)]
public sealed class QuestTutorialWindowTests
{
    [WindowFact]
    public void The_overlay_darkens_all_but_the_ready_panel_points_at_its_claim_button_and_lets_the_claim_through()
    {
        using var log = Log.Capture();
        using var window = new WindowHost("quest tutorial");
        var host = window.Host;
        var shots = new WindowShots(host);
        // Assigned inside the callback below, which must have run before the quest is used further
        // down.
        ScriptedQuest first = null!;
        using var bench = new QuestPanelBench(host, chain =>
        {
            first = chain.Add("First Blood", "Defeat common mobs", 10f, 50f);
            chain.Add("Stronger Squad", "Buy upgrades for your squad", 3f, 80f);
        });
        // The hand's art and the overlay template have to be in the host's assets before the
        // tutorial is instantiated, since it loads its overlay from there.
        Game.Tutorials.Common.HandPointerBuilder.LoadArt(host.Assets);
        host.Assets.RegisterTemplate(QuestTutorialTemplates.Overlay());
        // This container has no parent, so everything the tutorial needs is bound here, including
        // the host's store.
        var container = new DiContainer();
        container.Bind<IUiCameraProvider>().FromInstance(new MainCameras.UiCameraProvider(bench.UiCamera));
        container.Bind<ICameraProvider>().FromInstance(new MainCameras.CameraProvider(bench.WorldCamera));
        container.Bind<Game.App.Analytics.IAnalyticsAdapter>().FromInstance(new RecordingAnalytics());
        container.Bind<IVisibleFeatureHandler>().FromInstance(FeatureVisibilityHandler.FeatureHandler);
        container.Bind<IQuestsService>().FromInstance(bench.Chain);
        container.Bind<Engine.Storage.KeyValueStore>().FromInstance(host.Store);
        container.BindInterfacesTo<TutorialProgress>().AsSingle();
        container.BindInterfacesTo<TutorialPassService>().AsSingle();
        // Closes the quests gate beforehand, the state in which the tutorial normally starts and
        // which it ends by opening the gate itself.
        FeatureVisibilityHandler.FeatureHandler.Handler(FeatureType.Quests).MarkAllowed(false);
        // Progress of 10 meets the first quest's goal of 10, which makes it ready to claim.
        first.Set(10f);

        var tutorial = container.InstantiateTemplate(QuestTutorialTemplates.Handler(QuestTutorialTemplates.OverlayKey)).Get<QuestTutorialHandler>()!;
        Frames(host, 30);
        shots.Take("quest-tutorial-1-ready");
        // The screenshot is loaded only after another frame has run.
        Frames(host, 1);
        var ready = Screenshot.Load(shots.Taken[^1]);

        var button = bench.View._button.SceneObject;
        var centre = InterfaceDriver.ScreenCentre(button)!.Value;
        // Samples two points on one vertical line: 400 pixels from the button's centre, in the
        // darkened area, and 20 pixels from it, still on the button.
        var outside = ready.Pixel((int)centre.X, (int)centre.Y + 400);
        var onButton = ready.Pixel((int)centre.X, (int)centre.Y + 20);
        // Compares brightness by ratio: if the dark pixel sums to 60, the button's must exceed
        // 180.
        Assert.True(Sum(onButton) > 3 * Sum(outside), $"the claim button {onButton} should stand out of the dark {outside}");
        Assert.Equal(1f, tutorial.UiHandler!._questRoot.Alpha);

        Assert.Equal(InterfaceTouchResult.Pressed, bench.Driver.Click(button).Result);
        // Lets the click play out, with five frames more for the panel and the overlay to react.
        Frames(host, InterfaceDriver.ClickFrames() + 5);
        shots.Take("quest-tutorial-2-claimed");
        Frames(host, 1);

        Assert.Equal(1, first.Claims);
        // The chain is now at the second quest, which has no progress, so the overlay must be
        // hidden.
        Assert.Equal(0f, tutorial.UiHandler!._questRoot.Alpha);
        Assert.Empty(log.Messages(LogLevel.Error));
    }

    private static int Sum(Engine.Rendering.Color c) => c.R + c.G + c.B;

    private static void Frames(GameHost host, int count)
    {
        for (var i = 0; i < count; i++)
            host.RunFrame();
    }
}
