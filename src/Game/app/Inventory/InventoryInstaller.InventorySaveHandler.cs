/*
 * Stores the inventory's text through the data manager under one key, and sets text that could not
 * be read aside under a second. With no record stored, loading gives an empty string.
 */
using Engine.Diagnostics;
using Game.App.Data;
using MetaPart.Inventory;

namespace Game.App.Inventory;

public sealed partial class InventoryInstaller
{
    /// <summary>Keeps the inventory's record under "_inventory_", flushed on every write.</summary>
    public sealed class InventorySaveHandler(IDataManager dataManager) : IInventorySaveHandler
    {
        public const string Key = "_inventory_";
        public const string DamagedKey = Key + ".damaged";

        private readonly IDataManager _dataManager = dataManager;

        public void Save(string data) => _dataManager.SetString(Key, data, true);

        public string Load() => _dataManager.GetString(Key, "");

        /// <summary>
        /// Copies the text without touching the main key, which keeps its record until the next
        /// Save. A later damaged record overwrites this copy.
        /// </summary>
        public void KeepDamaged(string data, string reason)
        {
            _dataManager.SetString(DamagedKey, data, true);
            Log.Warning($"Stored record under `{Key}` could not be read ({reason}); its text is kept under `{DamagedKey}` and the inventory starts empty");
        }
    }
}
