using Engine.Hosting;
using Engine.Ui;
using Game.Ui.Gui;
using Game.App.Scenes;
using Game.App.States;
using Game.Ui.Popups;
using Game.Ui.Privacy;
using GameParts.Core;
using Game.App.Project;
using Game.App.TouchLock;
using Game.Tutorials.Quest;
using MetaPart.Quests.Panel;
using Button = Vexa.Runtime.UI.Buttons.Button;

namespace Game.App.Autoplay;

/// <summary>
/// Presses what a run waits for, through the interface driver as a finger would: the privacy popup's accept button and
/// the lose popup's next button until they take; once input is on, the button a tutorial step lifts above its dark
/// layer, and the quest panel's claim button while the quest tutorial points at it; and a direction button at every
/// second fork, leaving the other forks to their own choice.
/// </summary>
public sealed class AutoPlayer
{
    /// <summary>A fork's buttons stay up this long before the press, so they have settled over their exits.</summary>
    public const int FramesBeforeDirectionPress = 30;

    /// <summary>Frames between two presses: a click plays out and the shared click gap passes.</summary>
    public const int FramesBetweenPresses = 30;

    /// <summary>A lifted element is pressed only after this long, when the step's fade-in is over and it counts the press.</summary>
    public const int FramesBeforeLiftPress = 30;

    // Where the tutorials lift what they want pressed: the fight's steps onto "Tutorial", the hero's over the popups.
    private const int TutorialLiftOrder = 1000;
    private const int PopupLiftOrder = 10000;

    private readonly GameHost _host;
    private readonly InterfaceDriver _driver;
    private GuiManager? _gui;
    private Button? _forkSeen;
    private int _forkFrames;
    private int _forks;
    private int _waitFrames;
    private bool _fightLoaded;
    private Canvas? _liftSeen;
    private int _liftFrames;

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
        if (!TouchLocker.IsLocked.CurrentValue && (PressLifted() || PressQuestClaim())) return;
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

    /// <summary>The first usable button on a canvas a tutorial step lifted, once it has stayed lifted a while.</summary>
    private bool PressLifted()
    {
        var lifted = _host.Ui.Canvases.FirstOrDefault(IsTutorialLift);
        if (!ReferenceEquals(lifted, _liftSeen))
        {
            _liftSeen = lifted;
            _liftFrames = 0;
        }
        if (lifted is null || ++_liftFrames < FramesBeforeLiftPress) return false;
        var target = Usable(lifted.SceneObject).FirstOrDefault(o => _driver.Check(o).Landed);
        if (target is null) return false;
        Press(target);
        return true;
    }

    /// <summary>The objects under <paramref name="root"/> a tap would use: toolkit buttons and plain interface buttons that take touches now.</summary>
    private static IEnumerable<Engine.Scenes.SceneObject> Usable(Engine.Scenes.SceneObject root) =>
        root.GetAllInChildren<Engine.Scenes.Component>().Where(c => c switch
        {
            Button b => b.IsEnabledButton && b.Interactable,
            Engine.Ui.Button b => b.Interactable,
            _ => false,
        }).Select(c => c.SceneObject);

    /// <summary>The sorting the tutorials lift the element to press onto; the pointing hand sorts higher and is never pressed.</summary>
    private static bool IsTutorialLift(Canvas canvas) =>
        canvas.OverrideSorting && canvas.IsActiveAndEnabled
        && (canvas.SortingLayerName == SortingLayerNames.Tutorial && canvas.SortingOrder >= TutorialLiftOrder
            || canvas.SortingLayerName == SortingLayerNames.Popup && canvas.SortingOrder == PopupLiftOrder);

    /// <summary>The quest tutorial lifts nothing: its overlay leaves the panel uncovered and points at the claim button.</summary>
    private bool PressQuestClaim()
    {
        var overlay = _host.Ui.Canvases.Select(c => c.SceneObject.Get<QuestUITutorial>()).FirstOrDefault(q => q is not null);
        if (overlay is null || overlay._questRoot.Alpha < 1f) return false;
        var claim = _host.Ui.Canvases.Select(c => c.SceneObject.GetInChildren<QuestView>()).FirstOrDefault(v => v is not null)?._button;
        if (claim is null || !claim.Interactable) return false;
        Press(claim.SceneObject);
        return true;
    }

    private void Press(Button button) => Press(button.SceneObject);

    private void Press(Engine.Scenes.SceneObject target)
    {
        if (_driver.Click(target).Landed) _waitFrames = FramesBetweenPresses;
    }
}
