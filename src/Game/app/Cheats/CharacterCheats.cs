/*
 * Puts hero-granting buttons on the debug console. Construct lets the container build the nested
 * handler, which fills its injected inventory, and then registers it through CheatsInstaller. Each
 * button hands its hero key to Add.
 */
using CategoryAttribute = System.ComponentModel.CategoryAttribute;
using Engine.Di;
using Engine.Scenes;
using Game.App.Inventory;
using MetaPart.Inventory;

namespace Game.App.Cheats;

/// <summary>Console buttons that grant heroes.</summary>
public sealed class CharacterCheats : Component
{
    /// <summary>
    /// Null until injection has called Construct.
    /// </summary>
    public Coins? Handler { get; set; }

    [Inject]
    public void Construct(DiContainer container)
    {
        Handler = container.Instantiate<Coins>();
        CheatsInstaller.Add(Handler);
    }

    /// <summary>Puts a hero at level 1, owned or not: the inventory decides how a second copy merges.</summary>
    public sealed class Coins
    {
        [Inject] private IInventory _inventory = null!;

        [Category("Characters")]
        public void AddCharacter2() => Add("character_2");

        [Category("Characters")]
        public void AddCharacter3() => Add("character_3");

        [Category("Characters")]
        public void AddCharacter4() => Add("character_4");

        /// <summary>
        /// The prefix goes only on the item's own string: "character_2" gives the item
        /// "character_character_2", while the payload keeps "character_2".
        /// </summary>
        private void Add(string key) =>
            _inventory.Put(new ProjectInventoryItem<CharactersPutHandler.CharacterInventoryPayload>("character_" + key, 1, new CharactersPutHandler.CharacterInventoryPayload(key, 1)));
    }
}
