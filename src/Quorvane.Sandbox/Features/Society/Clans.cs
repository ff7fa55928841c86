namespace Quorvane.Sandbox;

/// <summary>A clan, with the role of each member's account and the level of each skill.</summary>
public sealed record Clan(string Name, Dictionary<Guid, string> Roles, Dictionary<string, int> Skills);

/// <summary>A player's membership. The clan itself is saved with its founder.</summary>
public sealed class ClanState
{
    public Guid? Founder { get; set; }
    public Clan? Founded { get; set; }
}

/// <summary>Clans, their members and the buffs of their skills.</summary>
public sealed class Clans : Feature
{
    const int MemberLeft = 143;

    // After diplomacy, whose ally joins the developed account's clan.
    public override int Order => 11;

    public static Clan? Of(Turn turn) =>
        turn.State<ClanState>().Founder is { } founder
            ? turn.Transaction.OfId(founder)?.State<ClanState>().Founded
            : null;

    /// <summary>Takes a member out of the clan, and tells those who stay.</summary>
    public static void Leave(Turn member)
    {
        if (Of(member) is not { } clan)
            return;
        clan.Roles.Remove(member.Account.Id);
        member.State<ClanState>().Founder = null;
        foreach (var id in clan.Roles.Keys)
        {
            if (member.Transaction.OfId(id) is { } stayer)
                EventLog.Announce(stayer, MemberLeft, new { username = member.Account.Name });
        }
    }

    public override void Develop(Turn turn)
    {
        var rules = turn.Rules["configClan"];
        var clan = turn.State<ClanState>().Founded = new Clan("Far Lanterns", [], new() { ["additionalMembers"] = 1 });
        foreach (var member in Diplomacy.AlliesOf(turn).Prepend(turn))
        {
            clan.Roles[member.Account.Id] = (string)rules[member == turn ? "clanLeaderRole" : "defaultClanRole"]!;
            member.State<ClanState>().Founder = turn.Account.Id;
        }
    }

    public override IEnumerable<Buff> Buffs(Turn turn) =>
        Of(turn)
            ?.Skills.SelectMany(skill =>
                Buff.From(
                    turn.Rules["configClanSkills"]["clanSkills"]![skill.Key]?["clanSkillLevels"]![$"{skill.Value}"]
                )
            )
        ?? [];

    public override void DescribeSync(Turn turn, JsonObject answer)
    {
        if (Describe(turn) is { } clan)
            answer["clan"] = Json.From(clan);
    }

    public override object? DescribePart(Turn turn, SyncPart part) =>
        part is { Category: "USER", Config: "clan" } ? new { clan = Describe(turn) } : null;

    static object? Describe(Turn turn) =>
        Of(turn) is { } clan
            ? new
            {
                clan.Name,
                clanMembers = from role in clan.Roles
                let member = turn.Transaction.OfId(role.Key)
                where member is not null
                select new { clanMemberName = member.Account.Name, clanMemberRole = role.Value },
                clanSkills = clan.Skills.Select(skill => new { name = skill.Key, level = skill.Value }),
            }
            : null;
}
