using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Missions;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>Spies come home: their results show without the player opening the missions window.</summary>
public class SpyNoticeJourneys
{
    static PlayerModel Me => PlayerModel.Current;

    [IsolatedFact]
    public void A_raid_come_home_opens_the_missions_window_on_its_details()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var raid = Me.Missions!.getMissions.OfType<PirateMissionInfo>().First();

        // The mobile layout opens the missions window on the raid's details.
        game.Advance(TimeSpan.FromMilliseconds(raid.nextUpdateDate - AppGlobalVariables.ServerTick + 2000));
        game.WaitUntil(() => MissionsPopup.Instance?.DetailsShown == true, "the raid's details");
        Assert.Equal(raid.id, MissionsPopup.Instance!._details.missionInfo!.id);
        // Its result is in, but the server deletes it only once the spies are home.
        Assert.False(MissionsPopup.Instance._details._deleteButton!.SceneObject.IsActiveInScene);
        game.Click("Close");
        game.Settle();
        Assert.Null(MissionsPopup.Instance);
        Assert.Null(Stage.Find<EspionageArrivedPopUpObserver>());

        // Home at last, the raid tells its result no second time, whatever else comes home meanwhile.
        PirateMissionInfo Raid() => (PirateMissionInfo)Me.Missions!.getMissionById(raid.id)!;
        Assert.True(Raid().isReturning);
        game.Advance(TimeSpan.FromMilliseconds(Raid().nextUpdateDate - AppGlobalVariables.ServerTick + 2000));
        game.WaitUntil(() => Raid().status == SpionMissionStatus.FINISHED, "the raid home");
        game.Settle();
        Assert.NotEqual(raid.id, MissionsPopup.Instance?._details.missionInfo?.id);
    }

    [IsolatedFact]
    public void An_automatic_espionage_sends_its_spies_once_at_a_time_and_the_row_comes_by_push()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var home = Me.Bases[0];
        int Espionages() => Me.Missions!.getMissions.Count(mission => mission.type == MissionType.ESPIONAGE);
        int before = Espionages();
        int spies = home.EntitiesCountOnBase(EntityType.Spy);
        Assert.True(spies >= 4);
        game.Server.With(
            game.Player.Name,
            turn =>
            {
                var service = new OwnedService(turn.NextId(), "AUTO_ESPIONAGE")
                {
                    EndTime = turn.Now + Spans.Day,
                    BaseId = home.Id,
                    Spies = 2,
                };
                PremiumServices.Of(turn).Add(service);
                turn.Push(Cmd.PremiumServiceCreationPushNotification, new { premiumServices = new[] { service } });
            }
        );
        // The next turn of the player's finds the service running and the spies at home.
        game.Server.With(game.Player.Name, _ => { });
        game.WaitUntil(() => Espionages() == before + 1, "the automatic espionage's row");
        Assert.Equal(spies - 2, home.EntitiesCountOnBase(EntityType.Spy));

        // While those spies are out, the base sends no more, though it has enough.
        game.Server.With(game.Player.Name, _ => { });
        game.Advance(seconds: 5);
        Assert.Equal(before + 1, Espionages());

        // Its result comes in without a window: the service spies for the player again and again.
        var auto = Me.Missions!.getMissions.OfType<EspionageMissionInfo>()
            .Single(mission => MissionController.AutoEspionageIds.Contains(mission.id) && !mission.IsFinished);
        game.Advance(TimeSpan.FromMilliseconds(auto.nextUpdateDate - AppGlobalVariables.ServerTick + 2000));
        game.WaitUntil(
            () => Me.Missions!.getMissionById(auto.id) is EspionageMissionInfo { result: not null },
            "the automatic espionage's result"
        );
        game.Advance(seconds: 3);
        Assert.NotEqual(auto.id, MissionsPopup.Instance?._details.missionInfo?.id);
    }
}
