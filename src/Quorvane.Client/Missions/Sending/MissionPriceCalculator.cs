using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Missions;

/// <summary>How long a mission will fly, normally and hurried, from one of the player's bases to a place of the cloud.</summary>
public static class MissionPriceCalculator
{
    const float Pi = 3.1415927f;

    /// <summary>The flight of a mission between two places at a mission speed, within the kind's bounds.</summary>
    public static long Calculate(
        IReadonlyOortLocationModel source,
        IReadonlyOortLocationModel destination,
        MissionType missionType,
        float missionSpeed
    )
    {
        var config = MissionConfig.Instance;
        float radius = OortCloudConfig.Instance.oortCloudRadius;
        long maxT = config.GetMaxArrivalTime(missionType);
        long minT = config.GetMinArrivalTime(missionType);
        float distance = GeometryUtils.distanceBetweenLocations(source, destination, radius);
        float velocity = radius * Pi / maxT * missionSpeed;
        long time = (long)(distance / velocity);
        return time <= minT ? minT : Math.Min(time, maxT);
    }

    /// <summary>-1 stands for a value that does not apply to the kind.</summary>
    public static void GetMissionPrice(
        long sourceBaseId,
        IReadonlyOortLocationModel destination,
        MissionType missionType,
        MissionInfo? attackToJoinTo,
        bool accelerated,
        out long duration,
        out long durationForMicrochips
    )
    {
        var config = MissionConfig.Instance;
        (duration, durationForMicrochips) = (-1, -1);
        if (PlayerModel.CurrPlayer?.GetBaseModel(sourceBaseId) is not { } source)
            return;
        var (from, speed) = (source.Location, source.MissionSpeed);
        switch (missionType)
        {
            case MissionType.PIRATE_RAID:
                duration = config.PirateRaidDuration;
                break;
            case MissionType.ESPIONAGE:
                // A multiplier below one would truncate to a division by zero; it counts as one.
                duration =
                    Calculate(from, destination, missionType, speed)
                    / Math.Max(1, (long)config.EspionageArrivalTimeMultiplier);
                break;
            case MissionType.ROBBERY or MissionType.CAPTURE or MissionType.CAPTURE_EMPTY_ASTEROID:
                duration = durationForMicrochips = Calculate(from, destination, missionType, speed);
                break;
            case MissionType.ATTACK_ASSISTANCE:
                AssistanceDuration(from, destination, speed, attackToJoinTo, out duration, out durationForMicrochips);
                return;
            case MissionType.SUPPORT
            or MissionType.COUNTER_ESPIONAGE_ON_ALLY
            or MissionType.CYBORGS_TRANSPORTATION
            or MissionType.LORDS_RELOCATION:
                duration = durationForMicrochips = Calculate(
                    from,
                    destination,
                    missionType,
                    speed / config.ArrivalTimeMultiplierForAlliedDestination
                );
                break;
            case MissionType.EXPLORATION:
                duration = config.ExplorationDuration;
                break;
            default:
                return;
        }
        if (accelerated)
            duration = config.IsAcceleratable(missionType)
                ? (long)(config.missionTypeToArrivalTimeAccelerationMultiplier[missionType] * duration)
                : long.MaxValue;
        duration = Math.Max(duration, config.GetMinArrivalTime(missionType));
        if (missionType is >= MissionType.ROBBERY and <= MissionType.SUPPORT)
            durationForMicrochips *= 2;
    }

    /// <summary>The microchips a general eats on a flight of that length: for its ship and per hour for its level, at least one.</summary>
    /// <summary>
    /// Whether a hurried flight would arrive no sooner than the plain one as the windows show flights, in whole
    /// seconds, so that a player is never charged for a hurry that he can't see.
    /// </summary>
    public static bool HurryingGainsNothing(long duration, long hurriedDuration) =>
        hurriedDuration / 1000 >= duration / 1000;

    // A hurry that saves fewer seconds than this, and less than a tenth of the flight, is named as the little it is.
    const long FewSeconds = 10;

    /// <summary>The whole seconds that a hurry saves as the windows show flights, and whether that is only a few.</summary>
    public static (long Saved, bool Little) HurryGain(long duration, long hurriedDuration)
    {
        long saved = Math.Max(0, duration / 1000 - hurriedDuration / 1000);
        return (saved, saved < FewSeconds && saved * 10 < duration / 1000);
    }

    /// <summary>
    /// What the Faster button shows where its price stands: the price, or, where the hurried flight is no sooner as the
    /// window shows flights, that it saves nothing; a hurry that saves only a few seconds says how few beside the price.
    /// </summary>
    public static string HurryPriceText(int price, long duration, long hurriedDuration)
    {
        string amount = price.ToString(CultureInfo.InvariantCulture);
        return HurryGain(duration, hurriedDuration) switch
        {
            (0, _) => QuorvaneLocalization.getValue("HURRY_SAVES_NOTHING"),
            (var saved, true) => string.Format(
                CultureInfo.InvariantCulture,
                QuorvaneLocalization.getValue("HURRY_SAVES_SECONDS"),
                amount,
                saved
            ),
            _ => amount,
        };
    }

    public static int CalcMicrochipsConsumptionInMission(LordInfo lord, long travellingDuration)
    {
        var config = MissionConfig.Instance;
        float forShip = config.microchipMultiplierForShipLevel * lord.ShipLevel;
        float forTime = config.microchipMultiplierForLordPerHour * lord.level * travellingDuration / 3_600_000f;
        return Math.Max(1, (int)MathF.Floor(forShip + forTime));
    }

    static void AssistanceDuration(
        IReadonlyOortLocationModel from,
        IReadonlyOortLocationModel destination,
        float speed,
        MissionInfo? attack,
        out long duration,
        out long durationForMicrochips
    )
    {
        var config = MissionConfig.Instance;
        long own = Calculate(from, destination, MissionType.ATTACK_ASSISTANCE, speed);
        durationForMicrochips = own * 2;
        long remaining = (attack?.nextUpdateDate ?? AppGlobalVariables.ServerTick) - AppGlobalVariables.ServerTick;
        duration = remaining;
        if (own >= config.AssistAttackBorderTime && attack != null)
        {
            long longest = config.GetMaxArrivalTime(attack.type);
            duration =
                remaining + config.AssistAttackIncreaseTime > longest
                    ? longest
                    : remaining + config.AssistAttackIncreaseTime;
        }
        duration = Math.Max(duration, config.GetMinArrivalTime(MissionType.ATTACK_ASSISTANCE));
    }
}
