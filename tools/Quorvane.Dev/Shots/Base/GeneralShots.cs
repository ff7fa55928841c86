/*
 * Opens the starbase's statistics, the storage with its sales, and the popups on ships and
 * weapons. The methods open a popup, settle so that its parts exist, act on those parts through
 * game.The, and let a second pass at the end. Ship and weapon shots start from the player's first
 * captain and read the skill or shell from him, so he needs a piloting skill and a loaded weapon.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Fleet;

namespace Quorvane.Dev;

/// <summary>The starbase's statistics and the generals' ships, sales and panels.</summary>
static class GeneralShots
{
    [Shot("starbase-statistics")]
    static void StarbaseStatistics(Game game)
    {
        StarbasePopup.Show();
        game.Settle();
        StarbasePopup.Instance!.OnRadarsTabShown();
        game.Settle();
        // The scroll view is found by going up from the statistics, which lie inside it.
        // Vector2.One sets the scroll amount to 1 on both axes.
        game.The<StarbaseStatisticView>().SceneObject.GetInParents<ScrollView>()!.Amount = Vector2.One;
        game.Advance(seconds: 1);
    }

    [Shot("zoomed-ship")]
    static void ZoomedShip(Game game)
    {
        var captain = PlayerModel.Current.OwnLords[0];
        // The best piloting skill gives only the name here; the skill that is shown comes from
        // GetSkill.
        var skill = captain.GetSkill(TreeSkillCategory.PILOT, captain.BestPilotingSkill!.Name);
        ZoomedShipPopup.Show(skill, captain.Id, captain.type);
        game.Advance(seconds: 1);
    }

    [Shot("buy-premium-ship")]
    static void BuyPremiumShip(Game game)
    {
        var captain = PlayerModel.Current.OwnLords[0];
        BuyPremiumShipButton.ShowBuyPremiumShipPopup(
            captain.GetSkill(TreeSkillCategory.PILOT, captain.BestPilotingSkill!.Name)
        );
        game.Advance(seconds: 1);
    }

    [Shot("storage")]
    static void Storage(Game game)
    {
        StoragePopup.Show();
        game.Advance(seconds: 1);
    }

    [Shot("sell-shells")]
    static void SellShells(Game game)
    {
        StoragePopup.Show();
        game.Settle();
        // Clicking the first tile of the first group comes before the sell slot is used, with a
        // settle between them. The storage must hold at least one group with a tile.
        game.The<StoragePopup>().Groups[0].Tiles[0].OnClick();
        game.Settle();
        game.The<StorageSellSlot>().CountSlider!.Value = 0.5f;
        // The slider is set to 0.5 and its handler called directly, so that the slot takes up the
        // new value.
        game.The<StorageSellSlot>().OnSliderChange();
        game.Advance(seconds: 1);
    }

    [Shot("sell-card")]
    static void SellCard(Game game)
    {
        StoragePopup.Show();
        game.Settle();
        // Passes over cards of other kinds, and throws if the storage shows no officer.
        game.The<StoragePopup>().Cards.First(tile => tile.Card is OfficerModel).OnClick();
        game.Advance(seconds: 1);
    }

    [Shot("weapon-info")]
    static void WeaponInfo(Game game)
    {
        var captain = PlayerModel.Current.OwnLords[0];
        // Empty mounts have the type None and are skipped: None, None, X gives X. A ship with no
        // weapons at all makes First throw.
        var shell = captain.ship.weapons.First(weapon => weapon.type != EntityType.None).type;
        WeaponInfoPopup.Show(shell, 12, captain.position.BaseId, captain.Id, false, PlayerModel.Current.Id);
        game.Advance(seconds: 1);
    }
}
