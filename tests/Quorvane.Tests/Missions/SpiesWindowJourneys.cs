using Quorvane.Client.Config;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Missions;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>Spies sent beyond every radar of the player: the extra price is agreed before anything goes, once.</summary>
public sealed class SpiesWindowJourneys
{
    const string AllTheSame = "Send the spies all the same";
    const string FasterAndBeyond = "Send the spies faster and beyond your radar?";

    [IsolatedFact]
    public void Spies_beyond_the_radar_go_only_once_the_extra_price_is_agreed_and_a_hurried_send_asks_it_with_the_deuterium()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var war = Assert.Single(DiplomacyService.instance.wars);
        List<ReceivedCommand> Sends() =>
            [
                .. game.Server.Received.Where(command =>
                    command.Code is Cmd.MissionCreateEspionage or Cmd.MissionCreateEspionageOutOfRadarRange
                ),
            ];
        // The rival's bases lie beyond the radar, one at the shortest flight and one well beyond it.
        SendSpiesPopUpObserver Aim(WarBaseInfo target)
        {
            PopUpController.Instance.closeAllPopups();
            DiplomacyController.ShowAddSpiesWindow(war, target);
            game.Settle();
            var shown = game.The<SendSpiesPopUpObserver>();
            Assert.False(SendSpiesPopUpObserver.isAcceptToSendSpies(shown.Data!.destination, MissionType.ESPIONAGE));
            return shown;
        }
        var bases = war.warBases.ConvertAll(target => (Target: target, Flight: Aim(target).Data!.arrivalDate));
        var (near, nearest) = bases.MinBy(known => known.Flight);
        var (far, farthest) = bases.MaxBy(known => known.Flight);
        Assert.Equal(MissionConfig.Instance.GetMinArrivalTime(MissionType.ESPIONAGE), nearest);

        // A flight as short as it may be is not hurried, and nothing is asked or charged for it.
        var window = Aim(near);
        long home = window.Data!.current!.id;
        long Held(string entity) =>
            game.Server.With(game.Player.Name, turn => turn.Estate.Count(turn, entity, (int)home));
        var (tritium, deuterium, atHome) = (Held("TRITIUM"), Held("DEUTERIUM"), Held("SPY"));
        // The button says so where its price would stand, before it is pressed.
        Assert.Equal("no gain", window._acceleratePrice!.Text);
        game.Click("Faster");
        game.ShouldShow("This flight is as short as it can be already.");
        Assert.False(game.Shows(FasterAndBeyond));
        Assert.Null(Stage.Find<SpendingConfirmationPopup>());

        // Send asks first; turned down, nothing goes and the window stays as it was.
        window = Aim(far);
        var data = window.Data!;
        int spies = data.sentSpies;
        Assert.True(spies > 0 && farthest > nearest);
        var known = PlayerModel.Current.Missions!.getMissions.ConvertAll(mission => mission.id);
        game.Click("Send");
        game.ShouldShow(AllTheSame);
        game.Click("Cancel");
        game.Settle();
        Assert.Empty(Sends());
        Assert.Same(window, game.The<SendSpiesPopUpObserver>());
        Assert.False(window._sendSpiesWaiting!.SceneObject.IsActiveInScene);

        // Faster asks once, for the deuterium and the extra price together, and sends by the road beyond the radar.
        game.Click("Faster");
        game.ShouldShow(FasterAndBeyond);
        Assert.False(game.Shows(AllTheSame));
        game.Click("Accept");
        game.WaitUntil(
            () => PlayerModel.Current.Missions!.getMissions.Exists(mission => !known.Contains(mission.id)),
            "the spies on their way"
        );
        Assert.False(game.Shows(AllTheSame), "the extra price was asked a second time");
        var send = Assert.Single(Sends());
        Assert.Equal(Cmd.MissionCreateEspionageOutOfRadarRange, send.Code);
        Assert.True((bool)send.Body["accelerated"]!);
        Assert.Equal(spies, (int)send.Body["spies"]!);
        var mission = PlayerModel.Current.Missions!.getMissions.Single(mission => !known.Contains(mission.id));
        Assert.Equal(data.accelerated, mission.nextUpdateDate - mission.previousUpdateDate);
        Assert.True(data.accelerated < farthest);
        Assert.Equal(
            (tritium - 3, deuterium - data.AcceleratePrice, atHome - spies),
            (Held("TRITIUM"), Held("DEUTERIUM"), Held("SPY"))
        );
        Assert.Null(Stage.Find<SendSpiesPopUpObserver>());
        Assert.Empty(game.TakeErrors());
    }
}
