using Quorvane.Client.Domain;
using Quorvane.Client.Oort;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>How the missions model follows the server: what a login brings, what a push adds, what a log-out leaves.</summary>
public class MissionJourneys
{
    static PlayerModel Me => PlayerModel.Current;

    [IsolatedFact]
    public void An_attack_is_announced_once_to_the_player_who_is_logged_in_and_turns_back_after_its_battle()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var transport = Assert.Single(Me.Missions!.getMissions.OfType<CyborgsTransportationInfo>());
        Assert.Equal((3, Me.Bases[1].Id), (transport.GetPilotsCount, transport.destination?.id));
        var flown = new OortMissionModel(transport.id).Coo!;
        Assert.InRange(
            flown.Longitude,
            Bounds(transport, location => location.Longitude).Min,
            Bounds(transport, location => location.Longitude).Max
        );

        var earlier = Me.Missions;
        game.Relogin();
        var missions = Me.Missions!;
        Assert.Empty(earlier.getMissions);
        Assert.Single(missions.getMissions.OfType<CyborgsTransportationInfo>());

        List<string> heard = [];
        earlier.OnNewIncomingAtackReceived += () => heard.Add("the model of the last login");
        missions.OnNewIncomingAtackReceived += () => heard.Add("attack");
        missions.OnMissionsChange += mission => heard.Add(mission?.id ?? "all");
        var attack = game.Server.With(
            game.Player.Name,
            turn => Missions.Attack(turn, Diplomacy.SpiedBy(turn)[0].Rival, 10 * Spans.Minute)
        );
        game.WaitUntil(() => missions.incomingAttacks.Count > 0, "the attack");
        game.Settle();

        // The store changes with the load, and again with the generals that the load makes it fetch.
        Assert.Equal(["attack", attack.Id, attack.Id], heard);
        var robbery = Assert.IsType<RobberyMissionInfo>(Assert.Single(missions.incomingAttacks));
        Assert.Equal(
            (attack.Attacker.ToUpperInvariant(), Me.Bases[0].Id, MissionResultStatus.IN_PROGRESS),
            (robbery.userName, robbery.DestinationId, robbery.resultStatus)
        );
        Assert.Equal((1, 1), (missions.getStatistics.incomingAttacks, missions.getStatistics.currentIncomingAttacks));

        // Syncs on the way bring a new model with the same missions. The attack waits a minute at the base, and its
        // battle, fought on autopilot, lasts five at most before it turns back.
        game.Advance(TimeSpan.FromMinutes(18));
        var fought = Assert.IsType<RobberyMissionInfo>(Assert.Single(Me.Missions!.incomingAttacks));
        Assert.Equal((attack.Id, true), (fought.id, fought.isReturning));
        Assert.NotNull(fought.result);
        Assert.Equal(transport.id, Assert.Single(Me.Missions.getMissions.OfType<CyborgsTransportationInfo>()).id);

        // The map hears the new model, once.
        Assert.NotSame(missions, Me.Missions);
        var notices = new NoticeCounter(OortModel2.Instance!);
        Me.Missions.fireNotification(null);
        Assert.Equal(1, notices.Count);
    }

    static (float Min, float Max) Bounds(MissionInfo mission, Func<IReadonlyOortLocationModel, float> coordinate)
    {
        var (from, to) = (coordinate(mission.FlightSource!), coordinate(mission.FlightDestination!));
        return (Math.Min(from, to), Math.Max(from, to));
    }
}
