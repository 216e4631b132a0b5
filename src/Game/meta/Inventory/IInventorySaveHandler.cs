namespace MetaPart.Inventory;

/// <summary>Where the inventory's record is kept; the game decides the key and the store.</summary>
public interface IInventorySaveHandler
{
    void Save(string data);

    /// <summary>The stored text; empty when nothing is stored.</summary>
    string Load();

    /// <summary>Keeps a stored text that could not be read, so the empty inventory that follows does not overwrite it unseen.</summary>
    void KeepDamaged(string data, string reason);
}
