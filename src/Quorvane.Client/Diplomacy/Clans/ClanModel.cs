using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Diplomacy;

/// <summary>A clan with its members and the levels of its skills.</summary>
public class ClanModel(string name, List<ClanMemberModel> members, Dictionary<string, int> skills) : Observable
{
    readonly List<ClanMemberModel> _members = members;
    Dictionary<string, int> _skills = skills;

    public string Name { get; private set; } = name;
    public IReadOnlyList<ClanMemberModel> Members => _members;
    public IReadOnlyCollection<string> Skills => _skills.Keys;
    public int MembersCapacity => Buffed(ClanConfig.Instance.MaxMembers, "CLAN/MAX_MEMBERS");
    public int MaxInvites => Buffed(ClanConfig.Instance.MaxInvites, "CLAN/MAX_INVITES");
    public string LeaderName => _members.Find(member => member.Role == ClanConfig.Instance.LeaderRole)?.Name ?? "";

    public int GetSkillLevel(string skill) => _skills.GetValueOrDefault(skill);

    public ClanMemberModel? GetMember(string memberName) => _members.Find(member => member.Name == memberName);

    public void AddMember(string memberName)
    {
        _members.Add(new ClanMemberModel(memberName, ClanConfig.Instance.DefaultClanRole));
        NotifyObservers();
    }

    public void RemoveMember(string memberName)
    {
        _members.RemoveAll(member => member.Name == memberName);
        NotifyObservers();
    }

    public void IncSkill(string skill)
    {
        _skills[skill] = GetSkillLevel(skill) + 1;
        NotifyObservers();
    }

    /// <summary>Members who stay keep their objects, so that their observers stay attached.</summary>
    public void UpdateFrom(ClanModel updated)
    {
        Name = updated.Name;
        foreach (var member in updated.Members)
        {
            if (GetMember(member.Name) is { } known)
                known.UpdateFrom(member);
            else
                _members.Add(member);
        }
        _members.RemoveAll(member => updated.GetMember(member.Name) == null);
        _skills = new(updated._skills);
        NotifyObservers();
    }

    // Worked out on demand: a clan outlives the login, and with it the player whose buffs count.
    static int Buffed(int initial, string limitName) =>
        PlayerModel.CurrPlayer is { } player
            ? BuffableInt.ReadOnce(new BuffableInt(initial, limitName, player.Id, new PredicatesCollection()))
            : initial;
}
