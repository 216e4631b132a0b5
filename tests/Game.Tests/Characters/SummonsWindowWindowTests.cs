/*
 * Runs the game in a real window from a freshly seeded data folder and takes a screenshot at each
 * stage: window, popup, equipped hero, hero not owned, and window again. Static state is reset and
 * the seed saved before the host is created, because the host is pointed at that same folder. The
 * helpers all advance the host by frames, and `Tap`, `Shoot` and `RunUntil` also assert their own
 * outcome. The test ends by requiring a log without errors or exceptions, and the folder is
 * deleted even when it fails.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Storage;
using Engine.Ui;
using EventBus.Constants;
using Game.App;
using Game.App.Analytics;
using Game.App.Buses;
using Game.App.Cameras;
using Game.App.Inventory;
using Game.App.Project;
using Game.App.States;
using Game.App.TouchLock;
using Game.Tests.Support;
using Game.Tutorials.Helpers;
using Game.Ui.Gui;
using Game.Ui.Popups;
using MetaPart.Characters;
using MetaPart.Characters.Selection;
using MetaPart.Windows;
using R3;
using TestSupport;
using Button = Vexa.Runtime.UI.Buttons.Button;

namespace Game.Tests.Characters;

/// <summary>
/// The game in a real window with two companions owned and one in the squad: the summons window opened from the
/// bottom bar, then the summon popup over the meta screen for the owned hero not yet in the squad. Kept as
/// screenshots in the temp folder's "shots".
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class SummonsWindowWindowTests
{
    /// <summary>
    /// Owns character_2 and character_4 but not character_3, which the last popup step needs. Each
    /// ID is "character_" plus the CharacterID in its payload.
    /// </summary>
    private const string Owned = """{"Items":[{"ID":"character_character_2","Count":1,"Payload":{"Level":1,"CharacterID":"character_2","Type":"CharacterInventoryPayload"}},{"ID":"character_character_4","Count":1,"Payload":{"Level":1,"CharacterID":"character_4","Type":"CharacterInventoryPayload"}}]}""";

    [WindowFact]
    public void The_summons_window_shows_the_squad_slots_and_every_companion_and_the_popup_shows_a_hero_over_the_meta_screen()
    {
        var dir = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
        // These are statics shared by the whole test process, so values left by an earlier test
        // would carry over into this host.
        AnalyticsService.ResetForTests();
        MainCameras.ResetForTests();
        InputEventSystemLocker.ResetForTests();
        TouchLocker.UnlockAll();
        // Puts the last click as far back as possible, so the gap required between clicks cannot
        // swallow the first tap.
        Button.LastClickTime = float.MinValue;
        PassedTutorials.Store(dir);
        var store = new KeyValueStore(dir);
        store.SetString(InventoryInstaller.InventorySaveHandler.Key, Owned);
        store.SetString(SelectedSummonsService.Key, """["character_4"]""");
        // The host receives only the folder path, so the seed has to be on disk before it starts.
        store.Save();
        using var log = Log.Capture();
        var host = new GameHost(new HostOptions { DataDirectory = dir, LogToConsole = false, Switches = HeadlessGame.AcceptPrivacy }, new RaylibBackend(), GameProject.Settings);
        try
        {
            host.OpenWindow("summons window");
            GameLauncher.Boot(host);
            var shots = new WindowShots(host);
            var driver = new InterfaceDriver(host);
            // The scene is checked first because the bar button may not be registered yet; the
            // button must also be active in the hierarchy, since a hidden one cannot be tapped.
            RunUntil(host, () => host.Scenes.GetSceneByName(LoadingApplicationState.MetaSceneName) is not null && KeyedObjectRegistry.Get(MetaScreenBuilder.SummonsBarKey) is { ActiveInHierarchy: true }, 1500);
            Frames(host, 300);

            Tap(host, driver, KeyedObjectRegistry.Get(MetaScreenBuilder.SummonsBarKey)!.GetInChildren<Button>()!.SceneObject);
            var window = KeyedObjectRegistry.Get<SummonsWindowController>(SummonsWindowBuilder.RegistryKey)!;
            Assert.True(window.SceneObject.ActiveInHierarchy);
            Shoot(host, shots, "summons-1-window");

            SummonPopupController? popup = null;
            var meta = host.Scenes.GetSceneByName(LoadingApplicationState.MetaSceneName)!.AllObjects().Select(o => o.Get<Engine.Di.SceneContext>()).First(c => c is not null)!.Container;
            // Subscribed before the tap, as the popup instance is only obtained from its Showed
            // event and one raised earlier would be missed.
            using var subscription = meta.Resolve<IEventBusesProvider>().Get(GuiEventBusConstants.Popups.Key).OnTriggeredKey<PopupData>(GuiEventBusConstants.Popups.Showed)
                .Subscribe(d => popup = (SummonPopupController)d.Popup);
            // Index 0 is character_2, owned but not in the seeded squad of character_4, so its
            // popup offers the equip button.
            Tap(host, driver, window.SceneObject.Get<SimpleSelectedCharactersView>()!.SpawnedElements[0].tempSelectionButton.SceneObject);
            RunUntil(host, () => popup is not null, 120);
            Frames(host, 10);
            Shoot(host, shots, "summons-2-popup");

            Tap(host, driver, popup!.equipButton.SceneObject);
            Assert.True(popup.removeButton.SceneObject.ActiveInHierarchy);
            Shoot(host, shots, "summons-3-popup-equipped");
            // Right moves from character_2 to character_3, which is not owned, so the equip button
            // must be disabled.
            Tap(host, driver, popup.rightButton.SceneObject);
            Assert.False(popup.equipButton.Interactable);
            Shoot(host, shots, "summons-4-popup-not-owned");
            Tap(host, driver, popup.closeButton.SceneObject);
            Frames(host, 30);
            Shoot(host, shots, "summons-5-window-after");

            Assert.Empty(log.Messages(LogLevel.Error));
            // Exceptions are logged under a level of their own, so the check for errors alone
            // would not notice them.
            Assert.Empty(log.Messages(LogLevel.Exception));
        }
        finally
        {
            // The host goes first, so the folder is not removed while the game is still using it.
            host.Dispose();
            Directory.Delete(dir, recursive: true);
        }
    }

    private static void Tap(GameHost host, InterfaceDriver driver, Engine.Scenes.SceneObject target)
    {
        Assert.Equal(InterfaceTouchResult.Pressed, driver.Click(target).Result);
        Frames(host, InterfaceDriver.ClickFrames() + 25);
    }

    private static void Shoot(GameHost host, WindowShots shots, string name)
    {
        shots.Take(name);
        // One more frame runs between asking for the screenshot and looking for its file.
        host.RunFrame();
        Assert.True(File.Exists(Path.Combine(WindowShots.Folder, name + ".png")));
    }

    private static void Frames(GameHost host, int count)
    {
        for (var i = 0; i < count; i++) host.RunFrame();
    }

    private static void RunUntil(GameHost host, Func<bool> done, int maxFrames)
    {
        // Tests the condition before each frame and again after the last, so it may be called many
        // times and should only read state.
        for (var i = 0; i < maxFrames && !done(); i++) host.RunFrame();
        Assert.True(done(), $"Not reached within {maxFrames} frames.");
    }
}
