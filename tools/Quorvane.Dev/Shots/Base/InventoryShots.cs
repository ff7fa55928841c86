using Quorvane.Client.Profile;

namespace Quorvane.Dev;

/// <summary>The inventory of the player's cards, whole and narrowed to those in use.</summary>
static class InventoryShots
{
    [Shot("inventory")]
    static void Inventory(Game game)
    {
        InventoryPopup.Show();
        game.Advance(seconds: 2);
    }

    [Shot("inventory-in-use")]
    static void InUse(Game game)
    {
        InventoryPopup.Show();
        game.Advance(seconds: 1);
        var inventory = game.The<InventoryPopup>();
        inventory._ownerSelection.SetSelected(2);
        inventory.OnOwnerTypeSelectionChanged();
        game.Advance(seconds: 1);
    }
}
