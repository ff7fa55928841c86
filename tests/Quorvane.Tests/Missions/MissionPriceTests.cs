using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Missions;
using Quorvane.Dev;

namespace Quorvane.Tests;

/// <summary>What a send window tells of a flight before it goes: how long it takes, hurried or not, and what for.</summary>
public sealed class MissionPriceTests
{
    [SharedGameFact]
    public void Each_kind_flies_its_own_time_within_its_bounds_and_captains_eat_for_the_way_there_and_back()
    {
        SharedGame.LoggedIn(Accounts.Newcomer);
        var config = MissionConfig.Instance;
        var home = PlayerModel.CurrPlayer!.Bases[0];
        var far = new OortLocationModel(home.Location.Longitude + 60, home.Location.Latitude);
        var near = home.Location.Clone();
        long Flight(MissionType kind, float speed) => MissionPriceCalculator.Calculate(home.Location, far, kind, speed);
        (long Time, long ForMicrochips) Price(MissionType kind, IReadonlyOortLocationModel to, bool hurried = false)
        {
            MissionPriceCalculator.GetMissionPrice(home.Id, to, kind, null, hurried, out long time, out long chips);
            return (time, chips);
        }
        long Least(MissionType kind) => config.GetMinArrivalTime(kind);

        // Far enough that the flight is held by neither bound, so that each figure below is the kind's own.
        long robbery = Flight(MissionType.ROBBERY, home.MissionSpeed);
        Assert.InRange(robbery, Least(MissionType.ROBBERY) + 1, config.GetMaxArrivalTime(MissionType.ROBBERY) - 1);
        Assert.Equal((robbery, 2 * robbery), Price(MissionType.ROBBERY, far));
        Assert.Equal(
            (
                Math.Max(
                    (long)(config.missionTypeToArrivalTimeAccelerationMultiplier[MissionType.ROBBERY] * robbery),
                    Least(MissionType.ROBBERY)
                ),
                2 * robbery
            ),
            Price(MissionType.ROBBERY, far, hurried: true)
        );
        Assert.Equal(Least(MissionType.ROBBERY), Price(MissionType.ROBBERY, near).Time);

        long capture = Flight(MissionType.CAPTURE, home.MissionSpeed);
        Assert.Equal((capture, 2 * capture), Price(MissionType.CAPTURE, far));
        // An ally's base is reached at the allied speed, and its captains eat for the way back too.
        long support = Flight(
            MissionType.SUPPORT,
            home.MissionSpeed / config.ArrivalTimeMultiplierForAlliedDestination
        );
        Assert.Equal((support, 2 * support), Price(MissionType.SUPPORT, far));

        // Spies fly faster by the espionage multiplier and a pirate raid takes its fixed time; neither has captains.
        long espionage =
            Flight(MissionType.ESPIONAGE, home.MissionSpeed) / Math.Max(1, (long)config.EspionageArrivalTimeMultiplier);
        Assert.Equal((Math.Max(espionage, Least(MissionType.ESPIONAGE)), -1L), Price(MissionType.ESPIONAGE, far));
        Assert.Equal(
            (Math.Max(config.PirateRaidDuration, Least(MissionType.PIRATE_RAID)), -1L),
            Price(MissionType.PIRATE_RAID, far)
        );
    }
}
