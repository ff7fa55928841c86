/*
 * Takes the storage panel through its two homes, the half beside the shop and the cannons view of
 * the starbase. A theory pins the text of a count against its capacity, and one long journey
 * checks the rest in a single logged-in game on the desktop layout. The steps of the journey build
 * on one another: the shop's panel is checked and filtered, the shop is closed, and the starbase's
 * panel is then filtered and at last filled through ShowStock. Expected lists are mostly worked
 * out from what the panel held before a filter.
 */
using Quorvane.Client.Battle;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Fleet;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;
using Quorvane.Desktop;
using Quorvane.Dev;

namespace Quorvane.Tests;

/// <summary>The storage panel as the shop and the starbase place it: its order, filters, pages, counts and closed state.</summary>
public sealed class StorageViewJourneys
{
    /// <summary>
    /// Only a count above its capacity is coloured: 1230 of 1230 stays plain, while 40 of 30 gets
    /// the red tag around the count alone. The slash has its own colour in all three rows.
    /// </summary>
    [Theory]
    [InlineData(510, 1230, "510[FF9900]/[-] 1230")]
    [InlineData(1230, 1230, "1230[FF9900]/[-] 1230")]
    [InlineData(40, 30, "[FF9A9A]40[-][FF9900]/[-] 30")]
    public void A_count_beyond_its_room_turns_red(int count, int capacity, string shown) =>
        Assert.Equal(shown, StorageView.CountAndCapacity(count, capacity));

    [IsolatedFact]
    public void The_storage_orders_and_filters_what_the_base_holds_pages_long_lists_and_closes_where_it_may_not_be_seen()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed, new() { Layout = InterfaceLayout.Desktop });
        ShopView2.Show(ProductCategory.BASIC);
        game.Settle();
        var shop = game.The<StorageView>();
        var basic = shop.Slots.Select(slot => slot.Lot!.Type).ToList();
        Assert.Equal(EntityType.Microchip, basic[0]);
        // Takes the whole tail of the list from the first shell on, and the checks below treat
        // each kind in that tail as a shell.
        var shells = basic.SkipWhile(type => Entity.EntityTypeToCategory(type) != EntityCategory.Shell).ToList();
        Assert.NotEmpty(shells);
        // Compares the list with its own sorted copy: weapon category first, then sector, then the
        // number of the entity type, which settles ties within a sector.
        Assert.Equal(
            shells.OrderBy(ShellConfig.GetWeaponCategory).ThenBy(ShellConfig.GetShellSector).ThenBy(type => (int)type),
            shells
        );
        Assert.DoesNotContain(shells, type => ShellConfig.GetShellSector(type) == WeaponSector.Unique);

        // Surprise boxes stand among the cards, and leave them while a buff is chosen.
        PlayerModel.Current.AddToEntitiesCount(EntityType.Surprise, 2);
        ShopView2.Instance!.OnImprovesTabPressed();
        game.Settle();
        // The pattern asks for a count of exactly 2, the number just added, so the account has to
        // begin without surprise boxes.
        Assert.Contains(shop.Slots, slot => slot.Lot is ShopCountableLot { Type: EntityType.Surprise, Count: 2 });
        Assert.IsType<ShopCardLot>(shop.Slots[0].Lot);
        var boss = shop.Slots.First(slot => slot.Lot is ShopCardLot { Card: BossCardModel });
        Assert.True(boss._bossView!.SceneObject.IsActive);
        Assert.Contains($"{((BossCardModel)((ShopCardLot)boss.Lot!).Card!).level}", boss._bossView._level!.Text);

        // A quest card without an id can't be started; a free place shows the placeholder of its kind alone.
        var tile = shop.Slots[0];
        // The tile is filled by hand to reach states that the account's own cards may not offer.
        // The second argument is false for a held card and true for a free place.
        tile.Init(new ShopCardLot(new QuestCardModel(-1, "QUEST_CARD"), false), false, null, null);
        Assert.True(tile._questCardView!.SceneObject.IsActive);
        Assert.False(tile._questCardView._activateQuestBtn!.IsActive);
        tile.Init(new ShopCardLot(CardModel.CreateCard(EntityType.Officer, ""), false), true, null, null);
        Assert.False(tile._existingItemParent!.IsActive);
        Assert.True(tile._emptyItemParent!._officerPlaceHolder!.IsActive);
        Assert.False(tile._emptyItemParent._improvePlaceHolder!.IsActive);
        // One tile was overwritten by hand above, so the panel is refilled before its filters are
        // tried.
        shop.UpdateData();
        shop._buffTypeSelection!.SetSelected(1);
        shop.OnBuffsTypeSelectionChanged();
        Assert.DoesNotContain(shop.Slots, slot => slot.Lot!.Type == EntityType.Surprise);
        shop._cardTypeSelection!.SetSelected(CardLists.OtherKindsPosition);
        shop.OnCardTypeSelectionChanged();
        // The buff chosen a moment ago must not go on filtering kinds of card that have no buffs,
        // so the choice falls back to 0 and its box is hidden.
        Assert.Equal(0, shop._buffTypeSelection.SelectedInd);
        Assert.False(shop._buffTypeSelection.SceneObject.IsActive);
        Assert.DoesNotContain(
            shop.Slots,
            slot => slot.Lot is ShopCardLot { Card: OfficerModel or ImproveModel or ArtefactModel }
        );
        game.Click("Close");

        StarbasePopup.Show();
        game.Settle();
        var stock = StarbasePopup.Instance!._cannonsView!._storage!;
        var held = stock.Slots.Select(slot => slot.Lot!.Type).ToList();
        int rocketKinds = held.Count(type => ShellConfig.GetWeaponCategory(type) == WeaponCategory.ROCKETS);
        // Guards the filter check that follows. At least two kinds must be rockets and at least
        // one must not be, so with 10 kinds held the allowed range is 2 to 9; otherwise a filter
        // that did nothing could pass.
        Assert.InRange(rocketKinds, 2, held.Count - 1);
        // The number of the enum value doubles as the position in the selection, so reordering
        // either one breaks this step.
        stock._shellCategorySelection!.SetSelected((int)WeaponCategory.ROCKETS);
        stock.OnShellCategorySelectionChange();
        Assert.Equal(rocketKinds, stock.Slots.Count);
        game.ShouldShow($"{rocketKinds}");
        // Position 2 stands for the premium shells, and choosing it moves the panel to the UNIQUE
        // tab.
        stock._premiumShellSelection!.SetSelected(2);
        stock.OnPremiumOrCommonSelectionChange();
        Assert.Equal(ProductCategory.UNIQUE, stock.Tab);
        Assert.All(stock.Slots, slot => Assert.Equal(WeaponSector.Unique, ShellConfig.GetShellSector(slot.Lot!.Type)));

        // A given bag is shown without the access rule; thirty kinds switch paging on, five a page.
        foreach (var (kinds, paged) in new[] { (29, false), (30, true) })
        {
            var bag = new EntityContainer(
                Enum.GetValues<EntityType>().Where(type => type > 0).Take(kinds).ToDictionary(type => type, _ => 1)
            );
            ShowStock(stock, ProductCategory.ALL_COUNTABLES, PlayerModel.Current.Bases[0].Id, bag, notOnBase: false);
            game.Settle();
            // With 29 kinds all 29 slots stand in one list. With 30 the page shows 5, and 30 / 5
            // gives the 6 pages checked after the loop, which works because the paged case runs
            // last.
            Assert.Equal(paged, stock._pagination!.SceneObject.IsActive);
            Assert.Equal(paged ? 5 : kinds, stock.Slots.Count);
        }
        Assert.Equal("6", stock._pagination!._pagesCountText!.Text);

        ShowStock(stock, ProductCategory.ALL_SHELLS, PlayerModel.Current.Bases[0].Id, null, notOnBase: true);
        game.Settle();
        Assert.True(stock._notOnBaseParent!.IsActive);
        Assert.False(stock._notEnoughAccessLevelParent!.IsActive);
        Assert.Empty(stock.Slots);
        // A refresh must not bring the goods back while the base is closed to the player.
        stock.UpdateData();
        Assert.Empty(stock.Slots);
    }

    /// <summary>
    /// Lets the journey vary the tab, the base, the bag and the closed state, and holds the other
    /// arguments of Show fixed, with the current player's id passed along.
    /// </summary>
    static void ShowStock(StorageView stock, ProductCategory tab, long baseId, EntityContainer? bag, bool notOnBase) =>
        stock.Show(
            null,
            null,
            false,
            false,
            WeaponCategory.NONE,
            tab,
            baseId,
            PlayerModel.Current.Id,
            bag,
            false,
            notOnBase,
            null,
            true,
            null,
            false
        );
}
