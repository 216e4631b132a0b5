namespace Game.App.Project;

/// <summary>The game's canvas layers above the engine's "Default": tutorial hints over the screens, pop-ups over both.</summary>
public static class SortingLayerNames
{
    public const string Tutorial = "Tutorial";
    public const string Popup = "Popup";
}
