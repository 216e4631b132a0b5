using Engine.Scenes;
using Game.App.Audio;
using R3;
using Vexa.Runtime.UI.Buttons;

namespace Korvane.CoreGame.UI.ButtonHandlers;

/// <summary>Plays the click of a button beside it, and the refused click when the button is not interactable.</summary>
public sealed class ButtonAudioPlayer : Component
{
    public const string SoundCategory = "ui";
    public const string ClickSound = "ButtonClick";
    public const string InactiveClickSound = "ButtonInactiveClick";

    public AudioReference clickButton = ClickSound;
    public AudioReference inactiveClick = InactiveClickSound;

    /// <summary>The button to sound; by default the one on this object.</summary>
    public Button? button;

    protected override void Awake()
    {
        var target = button ?? Get<Button>();
        if (target is null) return;
        target.OnClick.Subscribe(clicked =>
        {
            if (clicked.IsSoundClickEnabled) AudioManager.Play(clickButton.AssetGUID, SoundCategory);
        }).AddTo(this);
        // A refused click of an interactable button that is only switched off plays nothing.
        target.OnClickAny.Subscribe(interactable =>
        {
            if (!interactable && target.IsSoundClickEnabled) AudioManager.Play(inactiveClick.AssetGUID, SoundCategory);
        }).AddTo(this);
    }
}
