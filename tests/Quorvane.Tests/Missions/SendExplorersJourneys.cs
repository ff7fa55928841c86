/*
 * Covers sending explorers at the faster, paid pace, and the conversion behind the window's flight
 * times. The journey goes from a radar sector to the explorers window and then through the
 * deuterium confirmation twice, first cancelled and then accepted. It compares the commands the
 * server received, the number of open popups and the player's deuterium. The theory calls the
 * conversion directly and needs no game.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Missions;
using Quorvane.Client.Oort;
using Quorvane.Desktop;
using Quorvane.Dev;

namespace Quorvane.Tests;

/// <summary>The explorers window sent from the flat radar, hurried for deuterium through its own confirmation.</summary>
public class SendExplorersJourneys
{
    [IsolatedFact]
    public void A_hurried_send_is_confirmed_once_for_deuterium_and_a_refusal_sends_nothing()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed, new GameOptions { Layout = InterfaceLayout.Desktop });
        RadarSteps.OpenSectors(game);
        var radar = OortModel.Instance!.currentRadar!;
        // First throws when no such sector exists, so the account must have an unexplored one.
        var unexplored = radar.sectors.First(sector =>
            sector.containsItem(OortEntityType.UNDEFINED_OBJECT) && !sector.explored
        );
        OortController.Instance!.radarController!.onRadarSectorClick(unexplored);
        game.Advance(seconds: 1);
        game.Click("Explore");
        game.Advance(seconds: 1);
        var window = game.The<SendExplorersPopUpDataBehaviour>();
        Assert.Equal((unexplored.id, unexplored.index), (window.Data!.sector.id, window.Data.sector.index));
        // Counted with the explorers window open and the confirmation not yet shown. With 2 open
        // here, 2 must remain after Cancel and 0 after Accept.
        int popups = PopUpController.Instance.CountOpenedPopUps;
        // Counts afresh at each call, from what reached the server, so a send that the window hid
        // would still show.
        int Sent() => game.Server.Received.Count(command => command.Code == Sandbox.Cmd.MissionCreateExploration);

        // The confirmation asks for the exploration's own price, and cancelling leaves the explorers window as it was.
        game.Click("Faster");
        game.Advance(seconds: 1);
        var confirmation = game.The<OneTimePremiumPopUp>();
        Assert.Equal(OneTimePremiumType.ACCELERATE_MISSION, confirmation.Data!.type);
        Assert.Equal(MissionConfig.GetAcceleratePrice(MissionType.EXPLORATION), confirmation.Data.deuterium);
        // The confirmation must carry the very data object of the window, not an equal copy.
        Assert.Same(window.Data, confirmation.Data.data);
        game.ShouldShow("Send the mission faster?");
        game.Click("Cancel");
        game.Advance(seconds: 1);
        Assert.Equal(0, Sent());
        Assert.Equal(popups, PopUpController.Instance.CountOpenedPopUps);
        Assert.True(window.SceneObject.IsActiveInScene);

        // Accepted, it goes out hurried; the confirmation, the explorers window and the one under it close.
        long deuterium = PlayerModel.Current.EntitiesCount(EntityType.Deuterium, BaseView2.ShownBaseId);
        game.Click("Faster");
        game.Advance(seconds: 1);
        game.Click("Accept");
        // The answer has to arrive before the popups and the player's missions are checked.
        game.AwaitAnswers();
        game.Advance(seconds: 1);
        // The received commands are not cleared after the cancelled try, so exactly one covers
        // both attempts.
        var sent = Assert.Single(game.Server.Received, command => command.Code == Sandbox.Cmd.MissionCreateExploration);
        Assert.True(sent.Body["accelerated"]!.GetValue<bool>());
        Assert.Equal(unexplored.id, sent.Body["sectorId"]!.GetValue<long>());
        Assert.Equal(popups - 2, PopUpController.Instance.CountOpenedPopUps);
        Assert.True(PlayerModel.Current.EntitiesCount(EntityType.Deuterium, BaseView2.ShownBaseId) < deuterium);
        Assert.Contains(
            PlayerModel.Current.Missions!.getMissions,
            mission => mission is ExplorationMissionInfo { accelerated: true }
        );
    }

    /// <summary>The window's flight times are durations held in dates; the server's no-time mark and a refusal's -1 must not break it.</summary>
    [Theory]
    [InlineData(90_000L, 90_000L)]
    [InlineData(0L, 0L)]
    [InlineData(-1L, 0L)]
    [InlineData(long.MaxValue, 0L)]
    [InlineData(long.MaxValue - 1, -1L)]
    public void A_flight_time_becomes_a_date_counted_from_zero_within_the_calendar(long milliseconds, long expected)
    {
        var date = AppUtils.timeByTimestampWithoutZone(milliseconds);
        // An expected -1 is only a marker for the last date of the calendar. So 90,000 gives
        // 00:01:30 on the first day, -1 and long.MaxValue give zero, and long.MaxValue - 1 stops
        // at the calendar's end.
        var shown = expected == -1 ? DateTime.MaxValue : DateTime.MinValue.AddMilliseconds(expected);
        // Compared in whole milliseconds, because DateTime.MaxValue carries 9,999 ticks beyond its
        // last one, which a date built from milliseconds would lack.
        Assert.Equal(shown.Ticks / TimeSpan.TicksPerMillisecond, date.Ticks / TimeSpan.TicksPerMillisecond);
    }
}
