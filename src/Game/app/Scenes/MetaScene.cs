using Engine.Di;
using Engine.Scenes;
using Engine.Ui;
using Game.App.Cheats;
using Game.App.Content;
using Game.App.States;
using Game.Tutorials.Framework.Start;
using Game.Ui.Settings;
using MetaPart.Characters.Selection;
using MetaPart.Hud.Progress;
using MetaPart.Stats.Panel;
using MetaPart.Windows;
using Vexa.Runtime.UI.Buttons;

namespace Game.App.Scenes;

/// <summary>The menus' scene, the meta screen below the fight; its context sees the boot context's services.</summary>
public sealed class MetaScene : SceneDefinition
{
    public override string Name => LoadingApplicationState.MetaSceneName;

    public override void Build(Scene scene)
    {
        var obj = new SceneObject("SceneContext");
        var context = obj.AddComponent<SceneContext>();
        context.ParentSceneName = BootScene.SceneName;
        var buttonSettings = scene.Host.Assets.LoadData<ButtonSettings>(ButtonSettings.DefaultKey);
        var screen = MetaScreenBuilder.Build(buttonSettings);
        MetaScreenBuilder.BuildSummonsBadge(screen);
        // The content check passed these files at start.
        var (rowLook, maskLook) = StatsPanelContentCheck.Load(scene.Host.Assets.ContentRoot);
        StatsPanelBuilder.Build((RectTransform)screen.StatsWindow.Transform, rowLook, maskLook, buttonSettings);
        HeroWindowBuilder.Build(screen.HeroWindow, buttonSettings);
        SummonsWindowBuilder.Build(screen.WindowSlot, buttonSettings);
        SettingsGearBuilder.Build(screen.SafeArea, buttonSettings);
        BuildCheats();
        var windows = obj.AddComponent<ContextControlInstaller>();
        windows.contextWindowsController = screen.Windows;
        context.Installers.Add(windows);
        // Its start service needs the quests, which the boot context holds.
        context.Installers.Add(obj.AddComponent<MetaTutorialHandlersInstaller>());
        ProgressHudBuilder.Build();
    }

    /// <summary>The debug console's option holders; without a console they register nothing.</summary>
    private static void BuildCheats()
    {
        var cheats = new SceneObject("Cheats");
        cheats.AddComponent<CharacterCheats>();
        cheats.AddComponent<CoinCheats>();
        cheats.AddComponent<CrashCheats>();
        cheats.AddComponent<ProgressCheats>();
        cheats.AddComponent<StatsCheat>();
    }
}
