using Engine.Hosting;
using Engine.Ui;
using Game.Ui.Gui;
using Game.App.Scenes;
using Game.App.States;
using Game.Ui.Popups;
using Game.Ui.Privacy;
using GameParts.Core;
using Button = Vexa.Runtime.UI.Buttons.Button;

namespace Game.App.Autoplay;

/// <summary>
/// Presses what a run waits for, through the interface driver as a finger would: the privacy popup's accept button and
/// the lose popup's next button until they take, and a direction button at every second fork, leaving the other forks
/// to their own choice.
/// </summary>
public sealed class AutoPlayer
{
    /// <summary>A fork's buttons stay up this long before the press, so they have settled over their exits.</summary>
    public const int FramesBeforeDirectionPress = 30;

    /// <summary>Frames between two presses: a click plays out and the shared click gap passes.</summary>
    public const int FramesBetweenPresses = 30;

    private readonly GameHost _host;
    private readonly InterfaceDriver _driver;
    private GuiManager? _gui;
    private Button? _forkSeen;
    private int _forkFrames;
    private int _forks;
    private int _waitFrames;
    private bool _fightLoaded;

    private AutoPlayer(GameHost host)
    {
        _host = host;
        _driver = new InterfaceDriver(host);
    }

    /// <summary>Plays along from now on, after each frame's late updates; disposing stops it.</summary>
    public static IDisposable Attach(GameHost host)
    {
        var player = new AutoPlayer(host);
        return host.Loop.Add(FramePhase.LateUpdate, player.Tick);
    }

    private void Tick()
    {
        if (_waitFrames > 0)
        {
            _waitFrames--;
            return;
        }
        if (PrivacyPopup() is { } privacy)
        {
            Press(privacy.acceptButton);
            return;
        }
        if (LosePopup() is { } popup)
        {
            Press(popup.nextButton);
            return;
        }
        PressDirection();
    }

    /// <summary>The privacy popup while the start-up waits for it; looked for only until the fight is loaded.</summary>
    private PrivacyPopup? PrivacyPopup()
    {
        if (_fightLoaded || _host.Scenes.GetSceneByName(BootScene.SceneName) is not { } boot) return null;
        _fightLoaded = _host.Scenes.GetSceneByName(LoadingApplicationState.CoreSceneName) is not null;
        return boot.AllObjects().Select(o => o.Get<PrivacyPopup>()).FirstOrDefault(p => p is not null);
    }

    private LosePopupController? LosePopup()
    {
        _gui ??= _host.Scenes.FindWithTag(GuiManager.ManagerTag)?.Get<GuiManager>();
        return _gui?.popupsController.GetShowedPopupByType(PopupType.Result) as LosePopupController;
    }

    /// <summary>Counts each fork once, by its first button, and presses the last button of every second one.</summary>
    private void PressDirection()
    {
        if (DirectionCoreSelection.Instance is not { spawnedButtons.Count: > 0 } selection) return;
        var first = selection.spawnedButtons[0];
        if (!ReferenceEquals(first, _forkSeen))
        {
            _forkSeen = first;
            _forkFrames = 0;
            _forks++;
        }
        if (_forks % 2 != 0 || ++_forkFrames < FramesBeforeDirectionPress) return;
        Press(selection.spawnedButtons[^1]);
    }

    private void Press(Button button)
    {
        if (_driver.Click(button.SceneObject).Landed) _waitFrames = FramesBetweenPresses;
    }
}
