using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Diplomacy;

/// <summary>Another party's starbase, as far as the player can see it.</summary>
public class DiplomacyStarBaseInfo : StarBaseInfo
{
    public DiplomacyStarBaseInfo(CommandData data)
    {
        Level = data.GetInt("level", Level);
        int slots = StarbaseConfig.Instance.cannonSlots.Count;
        var seen = data.GetRecords("cannons");
        _cannonCount = Math.Min(seen.Count, slots);
        for (int slot = 0; slot < slots; slot++)
            cannons.Add(slot < seen.Count ? new StarbaseCannonModel(seen[slot]) : new StarbaseCannonModel(slot));
        foreach (var radar in data.GetRecords("slots"))
            radars.Add(new StarbaseRadarModel(radar));
        enabled = data.GetBool("visible", enabled);
    }
}
