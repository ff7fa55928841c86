using Quorvane.Client.Arena;
using Quorvane.Client.Base;
using Quorvane.Client.Buffs;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Fleet;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using Quorvane.Dev;

namespace Quorvane.Tests;

/// <summary>
/// The panels around a general and the starbase, played in one game: the starbase's statistics, the captain window's
/// statistics, the hangar's choice of general with his ship zoomed, and the storage whose tiles sell to the shop.
/// </summary>
public sealed class GeneralPanelJourneys
{
    static PlayerModel Me => PlayerModel.Current;

    [IsolatedFact]
    public void The_starbase_and_general_statistics_the_hangar_choice_the_zoomed_ship_and_a_storage_sale_follow_the_server()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var starbase = Me.Bases[0].Starbase!;

        game.Click("Starbase");
        game.Click("Radars");
        var statistics = game.The<StarbaseStatisticView>();
        int working = starbase.Cannons.Count(cannon => starbase.Level >= cannon.accessibleLevel && !cannon.broken);
        int accessible = starbase.Cannons.Count(cannon => starbase.Level >= cannon.accessibleLevel);
        Assert.Equal($"{working}/{accessible}", statistics._cannonsCount!.Text);
        Assert.Equal(statistics._cannonsCount.Text, statistics._cannonsCount2!.Text);
        // The radars that the level has not opened yet count as little as such cannons do.
        Assert.Equal($"{starbase.WorkingRadarsCount}/{starbase.ExistingRadarsCount}", statistics._radarsCount!.Text);
        Assert.Equal($"{starbase.RadarRadius}", statistics._radarRadius!.Text);
        Assert.Equal($"{starbase.HealthLimit}", statistics._hp!.Text);
        Assert.Equal(
            StarbaseStatisticView.FilterBuffsAppliedOn(starbase).Count > 0,
            statistics._buffsCategories!.SceneObject.GetAllInChildren<BuffsCategoryView>().Count > 0
        );
        // The starbase's own level lifts its hit points above the plain ship's, so the mark leads to the sources.
        Assert.True(statistics._buffedHPMarker!.IsActiveInScene);
        game.Click(statistics._buffedHPMarker);
        game.The<BuffableInfoPopupView>();
        PopUpController.Instance.closeAllPopups();

        var calm = Me.OwnLords.First(lord => !lord.IsHungry && !lord.LevelupBlockedByScience);
        CaptainPopup.ShowPopup(calm, Me.OwnLords);
        game.Click("Statistics");
        var panel = game.The<StatisticsPanel>();
        Assert.Equal($"{calm.ship.weaponLimit}", panel._shipBattleStats!._weaponLimit!.Text);
        Assert.NotNull(panel.BuffsCategories);
        game.ShouldShow("Battle figures");
        PopUpController.Instance.closeAllPopups();

        game.Click("Hangar");
        game.WaitUntil(() => Stage.Current == Scene.Hangar && !Scene.IsSceneChanging, "the hangar");
        game.Settle();
        var shown = CaptainsPanel.GetShownCaps();
        var choice = game.The<CaptainSelectionsView>();
        Assert.Equal(shown.Count, choice.Items.Count);
        // The hangar keeps to generals standing on the shown base.
        int other = shown.FindIndex(lord =>
            lord.position.Type == BaseLordLocation.LordsPositionType.BASE
            && lord.Id != ArenaModel.CurrentGeneralIdForBattle
        );
        game.Click(choice.Items[other]);
        Assert.Equal(shown[other].Id, ArenaModel.CurrentGeneralIdForBattle);
        var general = game.The<GeneralObserver>();
        game.WaitUntil(() => general.Lord == shown[other], "the chosen general in the hangar's panel");
        Assert.Single(choice.Items, item => item.Active);
        Assert.True(choice.Items[other].Active);

        game.Click(general._autoLoadView!._shipIcon!);
        var zoomed = game.The<ZoomedShipPopup>();
        Assert.Equal(shown[other].BestPilotingSkill!.Name, zoomed.Skill!.Name);
        game.Click("Premium");
        Assert.Equal(ZoomedShipPopup.PremiumTab, zoomed.SelectedTab);
        game.Click("Common");
        Assert.Equal(ZoomedShipPopup.CommonTab, zoomed.SelectedTab);
        PopUpController.Instance.closeAllPopups();

        var home = BaseView2.ShownBase!;
        game.Click("Storage");
        var tile = game.The<StoragePopup>().Groups[0].Tiles[0];

        // The groups come from the storage's layout: every kind once among all, and once as common or unique.
        var layout = game.The<StoragePopup>().Layout!;
        static int Kinds(List<StorageCategoryStruct> categories) => categories.Sum(category => category.Slots.Count());
        Assert.Equal(Kinds(layout.allSlots), Kinds(layout.baseSlots) + Kinds(layout.unicalSlots));
        Assert.All(layout.allSlots.SelectMany(category => category.rows), row => Assert.InRange(row.Count, 1, 3));
        Assert.All(
            layout.unicalSlots.SelectMany(category => category.Slots),
            slot => Assert.Equal((int)WeaponSector.Unique, slot.quarter)
        );
        Assert.Equal(("Rockets", "rockets"), (layout.allSlots[0].name, layout.allSlots[0].icon));
        Assert.Equal(game.The<StoragePopup>().Groups.Count, layout.allSlots.Count(category => category.rows.Count > 0));
        // However wide the window, a group lays its tiles three to a row, as its layout's rows have them.
        var groups = game.The<StoragePopup>().Groups;
        foreach (var group in groups)
        {
            var tiles = group.Tiles.Where(shell => shell.SceneObject.IsActive).ToList();
            int columns = tiles.Select(shell => MathF.Round(shell.Transform.LocalPosition.X)).Distinct().Count();
            Assert.Equal(Math.Min(tiles.Count, 3), columns);
        }
        var type = tile.Lot!.Weapon.type;
        int stock = home.EntitiesCountOnBase(type);
        game.Click(tile);
        var sale = game.The<StorageSellSlot>();
        game.Click("All");
        Assert.Equal(stock, sale.ChosenCount);
        Assert.Equal($"{sale.Shown!.GetPrice().GetPriceInCurrency(sale.Currency)}", sale.FinalPrice!.Text);
        game.Click("Sell");
        game.WaitUntil(() => home.EntitiesCountOnBase(type) == 0, "the sale of the whole stock");
        Assert.Equal(
            0,
            game.Server.With("Orlan", turn => turn.Estate.Count(turn, Entity.EntityTypeToName(type), (int)home.Id))
        );
    }
}
