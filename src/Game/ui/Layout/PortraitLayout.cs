using System.Numerics;

namespace Game.Ui.Layout;

/// <summary>
/// Where the portrait screen's parts sit, in reference pixels (720x1280). The fight fills the screen above the meta
/// screen; the meta screen is the shown context window over the bottom bar. The meta screen and the fight's bottom
/// items are measured from the bottom edge, the top strip from the top edge, so both keep their place on taller screens.
/// </summary>
public static class PortraitLayout
{
    public static readonly Vector2 Reference = new(720f, 1280f);

    /// <summary>Side margin of full-width parts.</summary>
    public const float Margin = 20f;

    // The meta screen, bottom up.
    public const float BottomBarHeight = 124f;
    public const float WindowHeight = 396f;
    public const float MetaScreenTop = BottomBarHeight + WindowHeight;

    // The fight's bottom items, just above the meta screen (centres, from the bottom edge).
    public const float HeroHealthY = MetaScreenTop + 28f;
    public const float AbilityBarY = MetaScreenTop + 56f + 66f;
    public const float AbilityBarTop = AbilityBarY + 66f;
    public const float AutoToggleY = AbilityBarTop + 52f;

    /// <summary>Share of the screen's height, from the bottom, where the main hero stands in the world camera's view.</summary>
    public const float SquadHeight = 0.6f;

    /// <summary>Centre of the settings gear: the fight's lower left, across from the automatic casting toggle.</summary>
    public static readonly Vector2 GearCentre = new(78f, AutoToggleY);

    public static readonly Vector2 GearSize = new(96f, 96f);

    // The fight's top strip, from the top edge: the gold counter at the left, the location title and the progress bar
    // at the right; the quest panel below it.
    public const float TopStripHeight = 170f;
    public const float QuestPanelTop = 180f;
}
