/*
 * Applies to the local models what the server changes by itself: a general's ship and the place of
 * a base. SubscribeServerNotifications ties the two handlers to the command processor, and
 * UnsubscribeServerNotifications must undo it, since a second subscription would run them twice
 * for one push. A general push that arrives during a purchase or another change of generals is not
 * applied but replaced by a later request for all generals.
 */
using System.Collections;
using Quorvane.Client.Battle;
using Quorvane.Client.Buffs;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Fleet;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Base;

/// <summary>Handles the pushes that change the logged-in player's generals and bases.</summary>
internal static class BasePushes
{
    /// <summary>While one of these requests is pending, a pushed general could undo or repeat its change.</summary>
    static bool IsChangingGenerals =>
        ShopController2.IsBuyingShopLot || Registered<ICaptainsControl>.Current.IsChangingGenerals;

    public static void SubscribeServerNotifications()
    {
        var protocol = NetworkCommandsProcessor.Instance;
        protocol.OnGeneralChangeNotification += OnShipEquipped;
        protocol.OnBasesLocationChangeNotification += OnBasesLocationChange;
    }

    public static void UnsubscribeServerNotifications()
    {
        var protocol = NetworkCommandsProcessor.Instance;
        protocol.OnGeneralChangeNotification -= OnShipEquipped;
        protocol.OnBasesLocationChangeNotification -= OnBasesLocationChange;
    }

    /// <summary>The server changed a general's ship, for instance through an automatic equipment service.</summary>
    public static void OnShipEquipped(CommandData data)
    {
        if (PlayerModel.CurrPlayer is not { } player)
            return;

        if (IsChangingGenerals)
        {
            // The push is dropped rather than kept: once the pending change is over, its data may
            // be out of date, so the generals are read afresh.
            GameController.ExecuteAfterConditionSatisfied(
                () => !IsChangingGenerals,
                () => SyncCommand.SendUpdateGenerals(null)
            );
            return;
        }

        var pushed = new LordInfo(data.GetCommandData("lord"), player.Id);
        pushed.Destroy();
        // Only a known general who stands at a base takes the push; the others stay as they are.
        if (player.GetGeneralById(pushed.Id) is not { position.Type: LordsPositionType.BASE } general)
            return;

        // Compared before UpdateFrom, which brings the new ship state into the general and would
        // hide the gain.
        var gainedMinibots = pushed.ship.minibotCurrent > general.ship.minibotCurrent;
        general.UpdateFrom(pushed);
        // The buffs wait until no battle is entered, while the ship and the storage change at
        // once.
        GameController.ExecuteAfterConditionSatisfied(
            () => !BattleClient.BattleEntered,
            () => BuffsController.UpdateCaptainsBuffs(general.Id, player.Id)
        );
        BaseModel.UpdateUserStorageFromCommandData(data, false, general.position.BaseId, player.Id);

        var service = gainedMinibots
            ? PremiumServicesConfig.AutoEquipMinibotsServiceName
            : PremiumServicesConfig.AutoEquipShellsServiceName;
        // The alert needs the matching service to be active on this general: the minibot service
        // if minibots rose, otherwise the shell service. It stays away in the hangar and while
        // ship equipment is being changed.
        if (
            BaseModel.PremiumServices?.IsActiveOnGeneral(service, general.Id) == true
            && Scene.CurrentScene != "hangar"
            && !Registered<ICaptainsControl>.Current.ChangingShipEquipment
        )
            GameController.Instance.OrNull()?.StartRoutine(WaitingAndShowingGeneralEquipped());
        Slot13Controller.UnloadIfNeeded(general);
    }

    public static void OnBasesLocationChange(CommandData data)
    {
        var change = data.GetCommandData("data");
        var baseId = change.GetLong("baseId");
        var exact = new BaseLocationInfo(change.GetCommandData("location"));
        // The casts cut the fraction off, so 12.7 becomes 12; longitude comes first.
        var location = new OortLocationModel((int)exact.longitude, (int)exact.latitude);

        (PlayerModel.CurrPlayer?.GetBaseModel(baseId) as BaseModel2)?.UpdateLocation(location);
        // The shared record of bases is moved as well, also when the player's own model does not
        // hold this base.
        BasesService.instance.GetBaseInfo(baseId)?.SetLocation(location);
        AsteroidSelectionPanelView.UpdateAsteroidSelectionPanel();
    }

    static IEnumerator WaitingAndShowingGeneralEquipped()
    {
        yield return Wait.Seconds(1);
        PopUpController.Instance.showAlertWithMessageKey("GAME_SHIP_EQUIPPED");
    }
}
