namespace Game.App;

public static class GameInfo
{
    public const string Title = "Arena Squad";

    /// <summary>Folder of the player's progress and logs under the user's data folder.</summary>
    public const string DataFolderName = "ArenaSquad";
}
