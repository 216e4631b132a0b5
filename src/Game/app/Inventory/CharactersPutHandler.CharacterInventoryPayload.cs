using MetaPart.Inventory;

namespace Game.App.Inventory;

public sealed partial class CharactersPutHandler
{
    /// <summary>The payload of an owned hero. The stored record names this class, so it keeps its name.</summary>
    public sealed class CharacterInventoryPayload : InventroyItemPayload
    {
        public CharacterInventoryPayload()
        {
        }

        public CharacterInventoryPayload(string characterId, int level)
        {
            CharacterID = characterId;
            Level = level;
        }

        public int Level { get; set; }

        public string CharacterID { get; set; } = "";
    }
}
