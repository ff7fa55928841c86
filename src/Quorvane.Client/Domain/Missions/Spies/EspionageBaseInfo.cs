/*
 * Builds a base from nested data: the owner's name comes from the outer level, the id, name and
 * optional location from its "base" entry.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>A base seen through espionage, with its owner's name.</summary>
public class EspionageBaseInfo : BaseInfo
{
    public EspionageBaseInfo(CommandData data)
        : base("", -1)
    {
        var record = data.GetCommandData("base");
        // Upper-cased by invariant rules, so the name does not depend on the device's language.
        username = data.GetString("username").ToUpperInvariant();
        id = record.GetLong("id");
        name = record.GetString("name");
        if (record.GetCommandDataOrNull("location") is { } location)
            SetLocation(new BaseLocationInfo(location));
    }

    public string username { get; }
}
