using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Profile;

/// <summary>A recorded battle in a profile's replay lists: a last finished battle, or one saved under a name.</summary>
public class RepeatInfo
{
    public readonly string id;
    public readonly string name;
    public readonly bool isWin;
    public readonly string type;
    public readonly string preset;
    public readonly DateTime? date;

    /// <summary>Drones are left out, so that the lists show the ships that were commanded.</summary>
    public List<Ship> Ships { get; } = [];

    public RepeatInfo(CommandData record)
    {
        id = record.GetString("battleId");
        name = record.GetStringOrEmpty("name");
        isWin = record.GetBool("isWin");
        type = record.GetString("type");
        preset = record.GetStringOrEmpty("preset");
        long time = record.GetLong("date");
        date = time == long.MaxValue ? null : AppUtils.localDateByTimestamp(time);
        foreach (var ship in record.GetRecordsOrEmpty("ships").Select(each => new Ship(each)))
            if (!ShipKinds.IsDrone(ship.ShipType))
                Ships.Add(ship);
    }

    /// <summary>A battle known only by its id and a name, as a news item names it.</summary>
    public RepeatInfo(string battleId, string name) => (id, this.name, type, preset) = (battleId, name, "", "");

    public string dateFormatted =>
        date is { } shown ? string.Format(CultureInfo.InvariantCulture, "{0:d/M/yyyy HH:mm:ss}", shown) : "";

    public static string formatTime(int n) =>
        n <= 9 ? "0" + n.ToString(CultureInfo.InvariantCulture) : n.ToString(CultureInfo.InvariantCulture);

    /// <summary>One ship of the battle as it ended.</summary>
    public class Ship
    {
        public readonly string TeamName;
        public readonly bool Win;
        public readonly ShipType ShipType;
        public readonly string Username;
        public readonly int Level;
        public readonly int DeathCount;

        public Ship(CommandData record)
        {
            TeamName = record.GetStringOrEmpty("teamName");
            Win = record.GetBool("isWin", false);
            ShipType = (ShipType)record.GetInt("shipType", 0);
            Username = record.GetStringOrEmpty("username");
            Level = record.GetInt("level", 0);
            DeathCount = record.GetInt("died", 0);
        }

        public Ship(string teamName, ShipType shipType, int level, int deathCount = 0) =>
            (TeamName, ShipType, Username, Level, DeathCount) = (teamName, shipType, "", level, deathCount);
    }
}
