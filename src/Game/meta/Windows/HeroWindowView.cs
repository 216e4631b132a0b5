/*
 * Fills the hero window once, when injection hands over the character configs, using the entry
 * under the main character's key; HeroWindowBuilder has to set both fields before that.
 */
using Engine.Di;
using Engine.Diagnostics;
using Engine.Ui;
using MetaPart.Characters;
using Component = Engine.Scenes.Component;

namespace MetaPart.Windows;

/// <summary>Shows the main hero's picture and name in the hero window.</summary>
public sealed class HeroWindowView : Component
{
    public Image picture = null!;
    public Label nameLabel = null!;

    [Inject]
    public void Construct(ICharacterConfigProviders characters)
    {
        if (characters.GetConfig(SelectedSummonsService.MainCharacterKey) is not { } hero)
        {
            // A missing hero is only logged, and the picture and label stay as built.
            Log.Warning($"The hero window has no main hero `{SelectedSummonsService.MainCharacterKey}` to show.");
            return;
        }
        picture.Sprite = hero.mobConfig.TEMP_Sprite;
        nameLabel.Text = hero.mobConfig.CharacterName;
    }
}
