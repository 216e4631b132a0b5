namespace Game.Ui.Gui;

/// <summary>A popup or a screen as the controllers stack it.</summary>
public interface IGuiMainItem
{
    /// <summary>The sorting order of the item's root canvas; setting it moves its inner canvases along.</summary>
    int Order { get; set; }
}
