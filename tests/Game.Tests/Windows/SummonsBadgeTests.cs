/*
 * Follows the badge on the summons bar button in the booted game: hidden at first, shown once a
 * companion enters the inventory, and hidden again after the event that it was viewed. The button
 * is found through its registry key, which checks that key too.
 */
using EventBus.Constants;
using Game.App.Buses;
using Game.App.Inventory;
using Game.Tests.Boot;
using Game.Tutorials.Helpers;
using Korvane.Configs;
using MetaPart.Inventory;
using MetaPart.Windows;
using static Game.App.Inventory.CharactersPutHandler;

namespace Game.Tests.Windows;

[Collection(SerialCollection.Name)]
public sealed class SummonsBadgeTests
{
    [Fact]
    public void The_summons_bar_button_carries_its_key_and_a_badge_while_a_won_companion_is_unseen()
    {
        using var run = new BootRun();
        run.Frames(120);
        var boot = run.ContextOf().Container;
        var root = KeyedObjectRegistry.Get(MetaScreenBuilder.SummonsBarKey)!;
        var badge = root.Transform.Find("Body/SummonsBadge")!.SceneObject;
        Assert.Equal(ContextWindowContext.Summons, root.Get<BottomBarButton>()!.Context);
        Assert.NotNull(root.Transform.Find("Body")!.SceneObject.Get<Vexa.Runtime.UI.Buttons.Button>());
        Assert.False(badge.ActiveSelf);

        // The item has its own longer key, while the payload carries the plain character id that
        // the viewed event sends below.
        boot.Resolve<IInventory>().Put(new ProjectInventoryItem<CharacterInventoryPayload>("character_character_3", 1, new CharacterInventoryPayload("character_3", 1)));
        // The badge is given one frame to follow the change.
        run.Frames(1);
        Assert.True(badge.ActiveSelf);

        boot.Resolve<IEventBusesProvider>().GetWritable(UIEventBus.Contexts.UIContext).Send(UIEventBus.Events.CharactersPopupViewed, "character_3");
        run.Frames(1);
        Assert.False(badge.ActiveSelf);
    }
}
