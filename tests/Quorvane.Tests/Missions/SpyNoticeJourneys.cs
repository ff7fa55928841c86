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
}
