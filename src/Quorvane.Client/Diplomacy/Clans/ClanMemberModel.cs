using Quorvane.Client.Core;

namespace Quorvane.Client.Diplomacy;

/// <summary>A member of a clan and the member's role.</summary>
public class ClanMemberModel(string name, string? role) : Observable
{
    public string Name { get; private set; } = name;
    public string? Role { get; private set; } = role;
    public string LocalizedRole => QuorvaneLocalization.getFormat("CLAN_ROLE_{0}_TITLE", Role ?? "");

    public void UpdateFrom(ClanMemberModel other)
    {
        Name = other.Name;
        Role = other.Role;
        NotifyObservers();
    }
}
