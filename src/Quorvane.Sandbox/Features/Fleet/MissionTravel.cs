namespace Quorvane.Sandbox;

/// <summary>
/// How long a mission flies, as the client foretells it: the great-circle distance over a speed that crosses half the
/// cloud in the kind's longest time, within the kind's bounds, in single precision.
/// </summary>
public static class MissionTravel
{
    public const int Espionage = 1;
    const float Pi = 3.1415927f;

    static JsonNode Rules(Turn turn) => turn.Rules["configMission"];

    public static string KindName(int kind) =>
        kind switch
        {
            0 => "PIRATE_RAID",
            1 => "ESPIONAGE",
            2 => "ROBBERY",
            3 => "CAPTURE",
            4 => "ATTACK_ASSISTANCE",
            5 => "SUPPORT",
            6 => "COUNTER_ESPIONAGE_ON_ALLY",
            7 => "CAPTURE_EMPTY_ASTEROID",
            8 => "SPIES_EVACUATION",
            10 => "EXPLORATION",
            11 => "CYBORGS_TRANSPORTATION",
            12 => "LORDS_RELOCATION",
            _ => "",
        };

    public static long MinTime(Turn turn, int kind) =>
        (long?)Rules(turn)["arrivalTime"]![KindName(kind)]?["minArrivalTime"] ?? 0;

    public static long MaxTime(Turn turn, int kind) =>
        (long?)Rules(turn)["arrivalTime"]![KindName(kind)]?["maxArrivalTime"] ?? long.MaxValue;

    /// <summary>The deuterium that a faster flight of the kind costs; none when it can't be hurried.</summary>
    public static int? AccelerationPrice(Turn turn, int kind) =>
        (int?)Rules(turn)["missionTypeToAccelerationPriceInDeuterium"]![KindName(kind)];

    /// <summary>The mission speed of one of the player's bases under its buffs.</summary>
    public static float Speed(Turn turn, int baseId) =>
        BuffSet.Of(turn).Apply((float)Rules(turn)["initialSpeed"]!, $"/BASE_ID/{baseId}/MISSION_SPEED/");

    /// <summary>Flights to an ally's or the player's own base go at the speed divided by the allied multiplier.</summary>
    public static float KindSpeed(Turn turn, BaseSummary from, int kind)
    {
        float speed = Speed(turn, from.Id);
        return kind is 5 or 6 or 11 or 12
            ? speed / (float)Rules(turn)["arrivalTimeMultiplierForAlliedDestination"]!
            : speed;
    }

    public static float Distance(double lng1, double lat1, double lng2, double lat2, float radius)
    {
        const float toRadians = Pi / 180;
        float sinLat = MathF.Sin(((float)lat2 - (float)lat1) * toRadians / 2);
        float sinLng = MathF.Sin(((float)lng2 - (float)lng1) * toRadians / 2);
        float haversine =
            sinLat * sinLat + MathF.Cos((float)lat1 * toRadians) * MathF.Cos((float)lat2 * toRadians) * sinLng * sinLng;
        haversine = Math.Clamp(haversine, 0, 1);
        return 2 * MathF.Atan2(MathF.Sqrt(haversine), MathF.Sqrt(1 - haversine)) * radius;
    }

    public static long Between(Turn turn, BaseSummary from, double lng, double lat, int kind, float speed)
    {
        float radius = (int)turn.Rules["configOortCloud"]["oortCloudRadius"]!;
        long longest = MaxTime(turn, kind);
        long shortest = MinTime(turn, kind);
        float distance = Distance(from.Longitude, from.Latitude, lng, lat, radius);
        float velocity = radius * Pi / longest * speed;
        long time = (long)(distance / velocity);
        return time <= shortest ? shortest : Math.Min(time, longest);
    }

    /// <summary>The flight of a mission from a base, hurried or not; an espionage flies faster by its multiplier.</summary>
    public static long Duration(Turn turn, BaseSummary from, double lng, double lat, int kind, bool accelerated)
    {
        long duration = Between(turn, from, lng, lat, kind, KindSpeed(turn, from, kind));
        if (kind == Espionage)
            duration /= Math.Max(1, (long)(float)Rules(turn)["espionageMission"]!["arrivalTimeMultiplier"]!);
        if (accelerated)
        {
            float factor = (float)Rules(turn)["missionTypeToArrivalTimeAccelerationMultiplier"]![KindName(kind)]!;
            duration = (long)(factor * duration);
        }
        return Math.Max(duration, MinTime(turn, kind));
    }

    /// <summary>A pirate raid and an exploration take a set time, hurried by the kind's multiplier.</summary>
    public static long FixedDuration(Turn turn, int kind, bool accelerated)
    {
        long duration =
            kind == 0
                ? (long)Rules(turn)["pirateRaid"]!["arrivalTime"]!
                : (long)Rules(turn)["explorationMission"]!["arrivalTimeInMinutes"]! * 60_000;
        if (accelerated)
            duration = (long)(
                (float)Rules(turn)["missionTypeToArrivalTimeAccelerationMultiplier"]![KindName(kind)]! * duration
            );
        return Math.Max(duration, MinTime(turn, kind));
    }
}
