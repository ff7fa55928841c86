/*
 * Checks the lists of cards by comparing counts from PlayerModel with what the inventory popup
 * holds after each choice of a filter, and then tries long lists of cards made up on the spot. The
 * filters build on one another within the first test, so each block starts from the selections the
 * last one left. Artefacts supplies the made-up cards, and the two Shown helpers read a list
 * either from its visible tiles or from its filtered model.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Fleet;
using Quorvane.Client.Interface;
using Quorvane.Client.Profile;
using Quorvane.Client.Trade;
using Quorvane.Dev;

namespace Quorvane.Tests;

/// <summary>The inventory opened from the own profile, narrowed by owner, by kind and by bonus.</summary>
public sealed class InventoryJourneys
{
    [SharedGameFact]
    public void The_inventory_lists_stored_and_installed_cards_and_its_filters_narrow_them()
    {
        var game = SharedGame.LoggedIn(Accounts.Developed);
        game.Click("Avatar");
        game.WaitUntil(() => Stage.FindAll<ProfileView2>().Any(view => view.Model != null), "the own profile");
        game.Click("Inventory");
        game.Advance(seconds: 1);
        var inventory = game.The<InventoryPopup>();
        var player = PlayerModel.Current;
        // Surprise boxes are entities and not cards, yet the inventory lists them among the stored
        // items, so both counts are added.
        int stored = player.Cards.Count() + player.EntitiesCount(EntityType.Surprise);
        // A base without a starbase adds zero instead of ending the sum with a null.
        int installed =
            player.OwnLords.Sum(general => general.CardsHolder.Count())
            + player.Bases.Sum(baseModel => baseModel.Starbase?.CardsHolder.Count() ?? 0);
        // With nothing installed, the checks of the whole list and of the stored part would expect
        // the same number and tell nothing about the filter.
        Assert.True(installed > 0);
        Assert.Equal(stored + installed, Shown(inventory));

        game.Click(inventory._ownerSelection);
        game.Click("In storage");
        game.Advance(seconds: 1);
        Assert.Equal((CardFilter.FreeCards, stored), (inventory.Filter.OwnerId, Shown(inventory)));
        // Position 2 stands for the installed cards. The position is set in code here, and the
        // handler is called right after it to apply the filter.
        inventory._ownerSelection.SetSelected(2);
        inventory.OnOwnerTypeSelectionChanged();
        Assert.Equal(installed, Shown(inventory));
        // Then each general and each base by name: the first general's choice shows what he carries.
        Assert.Equal(3 + player.OwnLords.Count + player.Bases.Count, inventory._ownerSelection.Count);
        var first = player.OwnLords.First(general => general.CardsHolder.Count() > 0);
        // The three general choices take positions 0 to 2, so a general's position is 3 plus his
        // index: the second one, with index 1, stands at 4.
        inventory._ownerSelection.SetSelected(3 + player.OwnLords.IndexOf(first));
        inventory.OnOwnerTypeSelectionChanged();
        Assert.Equal((first.Id, first.CardsHolder.Count()), (inventory.Filter.OwnerId, Shown(inventory)));
        inventory._ownerSelection.SetSelected(2);
        inventory.OnOwnerTypeSelectionChanged();

        // The contracts among the other kinds carry no bonus, so choosing them drops the bonus filter.
        inventory._buffTypeSelection.SetSelected(1);
        inventory.OnBuffsTypeSelectionChanged();
        Assert.NotNull(inventory.Filter.BuffTypes);
        inventory._cardTypeSelection.SetSelected(CardLists.OtherKindsPosition);
        inventory.OnCardTypeSelectionChanged();
        Assert.Equal((0, null), (inventory._buffTypeSelection.SelectedInd, inventory.Filter.BuffTypes));

        inventory._cardTypeSelection.SetSelected(0);
        inventory.OnCardTypeSelectionChanged();
        game.Advance(seconds: 1);
        game.Click(inventory._inventoryView.ItemViews[0]);
        game.WaitUntil(() => Stage.FindAll<ShopItemInfoPopup>().Any(popup => popup.IsLive), "the card's information");
        PopUpController.Instance.closePopup();

        // A long inventory keeps a window of tiles that follows the scrolling; every card is reached on the way down.
        var list = inventory._inventoryView;
        // The ids run from 1 to 90, so the set of ids below tells how many different cards have
        // been on a tile.
        var many = Artefacts(90);
        list.SetCardsHolder(many, null, false, null, true, null);
        game.Frames(2);
        Assert.Equal(list._pageSize, list.ItemViews.Count);
        var seen = new HashSet<long>();
        // The loop ends once all 90 cards were seen or after 80 steps, so a list that stops
        // scrolling fails the count below instead of hanging the test.
        for (int step = 0; step < 80 && seen.Count < 90; step++)
        {
            foreach (var tile in list.ItemViews.Where(tile => tile.SceneObject.IsActive))
                seen.Add(((ShopCardLot)tile.Lot!).Card!.id);
            list._draggablePanel!.Scroll(-1);
            game.Frames(2);
        }
        Assert.Equal(90, seen.Count);
        // The number of tiles is the same as before the scrolling: tiles are used again for other
        // cards, not added.
        Assert.Equal(list._pageSize, list.ItemViews.Count);
    }

    [SharedGameFact]
    public void The_cards_of_a_surprise_box_are_paged()
    {
        var game = SharedGame.LoggedIn(Accounts.Developed);
        var many = Artefacts(30);
        CardHolderView.Show(many, "Thirty");
        var list = game.The<CardHolderView>();
        game.Frames(2);
        // Thirty cards at twelve to a page make pages of 12, 12 and 6, so the last page starts
        // after 24 cards.
        Assert.Equal([.. list.SortedModel.Take(12)], Shown(list));
        list._pagination!.OnLastPagePressed();
        game.Frames(2);
        Assert.Equal([.. list.SortedModel.Skip(24)], Shown(list));
        game.ShouldShow("Thirty");
    }

    /// <summary>
    /// Borrows the name of an artefact the player holds, so a player must be logged in and own at
    /// least one; First throws otherwise. The cards differ only in their ids.
    /// </summary>
    static CardsHolder Artefacts(int count)
    {
        string name = PlayerModel.Current.Cards.OfType<ArtefactModel>().First().name;
        return new([.. Enumerable.Range(1, count).Select(id => new ArtefactModel(id, name))]);
    }

    /// <summary>
    /// Reads the cards off the active tiles in their order, so it gives the page on screen and not
    /// the whole holder.
    /// </summary>
    static List<CardModel> Shown(CardHolderView list) =>
        [.. list.ItemViews.Where(tile => tile.SceneObject.IsActive).Select(tile => ((ShopCardLot)tile.Lot!).Card!)];

    /// <summary>
    /// Counts the filtered list behind the tiles, since the tiles hold only a window of a long
    /// inventory.
    /// </summary>
    static int Shown(InventoryPopup inventory) => inventory._inventoryView.SortedModel.Count;
}
