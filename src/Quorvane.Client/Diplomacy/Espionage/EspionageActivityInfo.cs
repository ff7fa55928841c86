using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Diplomacy;

/// <summary>One party's spies on one of the player's bases.</summary>
public class EspionageActivityInfo(CommandData data)
{
    public string username = data.GetString("username").ToUpperInvariant();
    public int spies = data.GetInt("spies");
    public int accessLevelId = data.GetInt("accessLevelId");
    public int banishAttempts = data.GetInt("banishAttempts");
    public int lostedSpies = data.GetInt("lostedSpies");
    public int defeatedSpies = data.GetInt("defeatedSpies");

    /// <summary>Spies who have got far enough are not noticed.</summary>
    internal bool IsNoticed => accessLevelId <= (int)ObtainedAccessLevel.MISSIONS;
}
