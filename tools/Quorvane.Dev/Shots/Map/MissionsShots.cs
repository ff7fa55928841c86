using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Missions;
using Quorvane.Client.Oort;
using Quorvane.Client.UI;
using Quorvane.Sandbox;

namespace Quorvane.Dev;

/// <summary>
/// The missions window with the developed account's missions: the list, the filters, and the details of each kind,
/// with a rival's robbery fought to its end and an exploration come home.
/// </summary>
static class MissionsShots
{
    [Shot("missions")]
    static void List(Game game) => Open(game);

    [Shot("missions-details")]
    static void Details(Game game) => ShowDetails(game, Open(game).shownMissions.OfType<CyborgsTransportationInfo>());

    [Shot("missions-details-spies")]
    static void Spies(Game game) => ShowDetails(game, Open(game).shownMissions.OfType<EspionageMissionInfo>());

    [Shot("missions-finished")]
    static void Finished(Game game)
    {
        var popup = Open(game);
        popup.SetFilters(MissionStatusFilter.Finished, MissionTypeFilter.All);
        game.Settle();
    }

    [Shot("missions-kinds", Alone = true)]
    static void Kinds(Game game)
    {
        var popup = Open(game);
        game.Click(popup._missionTypeSelection._selectedItemView!);
        game.Settle();
    }

    /// <summary>A rival's robbery, fought on autopilot while the player looks elsewhere, and on its way home.</summary>
    [Shot("missions-details-robbery", Alone = true, Long = true)]
    static void Robbery(Game game)
    {
        var attack = game.Server.With(
            game.Player.Name,
            turn => Missions.Attack(turn, Diplomacy.SpiedBy(turn)[0].Rival, 10 * Spans.Minute)
        );
        game.Advance(TimeSpan.FromMinutes(18));
        game.WaitUntil(
            () => PlayerModel.Current.Missions?.getMissionById(attack.Id) is RobberyMissionInfo { result: not null },
            "the robbery's result"
        );
        ShowDetails(game, Open(game).shownMissions.Where(mission => mission.id == attack.Id));
    }

    /// <summary>Explorers sent to the first unexplored sector of the main base's radar, back with what they found.</summary>
    [Shot("missions-details-exploration", Alone = true)]
    static void Exploration(Game game)
    {
        game.Click(game.The<BaseNavigationPanel>()._oortCloudNavigationButton);
        game.WaitUntil(() => OortView2.Instance?.Radar.IsShown == true, "the radar of the cloud", 60);
        var home = BaseView2.ShownBase!;
        var hex = home.Starbase!.RadarContents!.Hexes.First(hex => hex.Items.OfType<OortExplorableModel>().Any());
        MissionInfo? sent = null;
        PlayerModel.Current.Missions!.createExploration(home.Id, 4, false, hex.Id, mission => sent = mission);
        game.WaitUntil(() => sent is not null, "the exploration");
        game.Advance(TimeSpan.FromMinutes(5));
        ShowDetails(game, Open(game).shownMissions.Where(mission => mission.id == sent!.id));
    }

    [Shot("transportation")]
    static void Transportation(Game game)
    {
        OortUiController.OpenTransportationPopupIfPossible();
        game.Settle();
        var window = game.The<TransportationPopUpObserver>();
        window.Model!.MineralsData!.currentQuantity = 400;
        window.OnIncreaseMicrochipsClick();
        game.Settle();
    }

    /// <summary>More minerals than the destination can store: what would arrive shows red.</summary>
    [Shot("transportation-overlimit")]
    static void TransportationOverLimit(Game game)
    {
        OortUiController.OpenTransportationPopupIfPossible();
        game.Settle();
        var window = game.The<TransportationPopUpObserver>();
        window.Model!.MineralsData!.currentQuantity = window.Model.MineralsData.sourceQuantity - 1;
        window.OnIncreaseMineralsClick();
        game.Settle();
    }

    [Shot("transportation-cyborgs")]
    static void TransportationOfCyborgs(Game game)
    {
        OortUiController.OpenTransportationCyborgsPopupIfPossible();
        game.Settle();
        game.The<TransportationPopUpObserver>().OnIncreasePilotsClick();
        game.Settle();
    }

    /// <summary>The raid's window of spies in flight; the mobile layout has none.</summary>
    [Shot("spies-in-flight")]
    static void SpiesInFlight(Game game)
    {
        if (AppGlobalVariables.MobileUI)
            return;
        var raid = PlayerModel.Current.Missions!.getMissions.OfType<PirateMissionInfo>().First();
        PopUpController.Instance.showPopUp(PirateRaidController.InProgressPopupName, true, [raid]);
        game.Advance(seconds: 1);
    }

    /// <summary>The raid comes back: its results window, or in the mobile layout the missions window on its details.</summary>
    [Shot("spies-results", Alone = true)]
    static void SpiesResults(Game game)
    {
        var raid = PlayerModel.Current.Missions!.getMissions.OfType<PirateMissionInfo>().First();
        game.Advance(TimeSpan.FromMilliseconds(raid.nextUpdateDate - AppGlobalVariables.ServerTick + 2000));
        game.WaitUntil(
            () =>
                AppGlobalVariables.MobileUI
                    ? MissionsPopup.Instance?.DetailsShown == true
                    : Stage.Find<EspionageArrivedPopUpObserver>() is not null,
            "the raid's results"
        );
        game.Advance(seconds: 1);
    }

    static void ShowDetails(Game game, IEnumerable<MissionInfo> missions)
    {
        MissionsPopup.Instance!.OnDetailsPressed(missions.First().id);
        game.Advance(seconds: 1);
    }

    static MissionsPopup Open(Game game)
    {
        MissionsPopup.Show();
        game.Advance(seconds: 2);
        return game.The<MissionsPopup>();
    }
}
