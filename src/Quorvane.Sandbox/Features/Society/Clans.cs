/*
 * Keeps each clan as one record in its founder's saved state, while a member's own state holds
 * only the founder's id, so finding a clan means going through the founder. Membership and
 * invitations each stand on two sides, the clan's and the player's, and the code changes both
 * together. Commands fetch the sender's clan, test his role against the rules, check the rest and
 * only then change anything. Time does the remainder: catching up plans a recruiting invitation,
 * the next change reports the earliest pending instant, and settling carries out what has come
 * due.
 */
namespace Quorvane.Sandbox;

/// <summary>A clan, with the role of each member's account and the level of each skill.</summary>
public sealed record Clan(string Name, Dictionary<Guid, string> Roles, Dictionary<string, int> Skills)
{
    /// <summary>The players invited and not yet answering, and when a simulated one among them will accept.</summary>
    public List<Guid> Invited { get; set; } = [];

    /// <summary>
    /// Holds entries for simulated invitees alone; a real player has none and must answer by
    /// command. An entry goes when it falls due or when the invitation is forgotten.
    /// </summary>
    public Dictionary<Guid, long> AcceptsAt { get; set; } = [];
}

/// <summary>A player's membership and the clans that invited him. The clan itself is saved with its founder.</summary>
public sealed class ClanState
{
    /// <summary>
    /// Null without a clan. A founder bears his own id here, so that he finds his clan by the same
    /// path as his members.
    /// </summary>
    public Guid? Founder { get; set; }
    /// <summary>
    /// The clan's one stored copy, set in the founder's state; other members reach it through
    /// Founder.
    /// </summary>
    public Clan? Founded { get; set; }
    /// <summary>
    /// Ids of founders, even where another member sent the invitation, because the clan is looked
    /// up in the founder's state.
    /// </summary>
    public List<Guid> InvitedBy { get; set; } = [];

    /// <summary>When a clan of the sandbox's own will invite the player; 0 until planned, -1 once it has asked.</summary>
    public long RecruitedAt { get; set; }
}

/// <summary>Clans, their members and the buffs of their skills.</summary>
public sealed class Clans : Feature
{
    const int InviteReceived = 140;
    const int InviteRejected = 141;
    const int InviteAccepted = 142;
    const int MemberLeft = 143;
    const int MemberExpelled = 144;
    const int MaxNameLength = 20;
    static readonly long SimulatedAnswerDelay = 2 * Spans.Minute;

    /// <summary>How long a player without a clan plays before the sandbox's recruiting clan invites him.</summary>
    static readonly long RecruitingDelay = 10 * Spans.Minute;
    const string RecruitingClan = "Rim Wardens";
    internal const string RecruitingFounder = "TOBIN";

    // After diplomacy, whose ally joins the developed account's clan.
    public override int Order => 11;

    /// <summary>
    /// Follows the player's Founder id to the account that holds the clan. Opening that account
    /// passes the founder's time, so use NameOf where the name is enough. Callers change the
    /// returned record directly, and that is how their changes reach the founder's state.
    /// </summary>
    public static Clan? Of(Turn turn) =>
        turn.State<ClanState>().Founder is { } founder
            ? turn.Transaction.OfId(founder)?.State<ClanState>().Founded
            : null;

    /// <summary>The name of the player's clan, from its founder as shown: the founder's account is not opened.</summary>
    public static string? NameOf(Turn turn) =>
        turn.State<ClanState>().Founder is { } founder
            ? turn.Transaction.AsShown(founder)?.State<ClanState>().Founded?.Name
            : null;

    /// <summary>Takes a member out of the clan, and tells those who stay.</summary>
    public static void Leave(Turn member)
    {
        if (Of(member) is not { } clan)
            return;
        // Removed before the loop below, so that the one who leaves isn't told of his own leaving.
        clan.Roles.Remove(member.Account.Id);
        member.State<ClanState>().Founder = null;
        foreach (var id in clan.Roles.Keys)
        {
            if (member.Transaction.OfId(id) is { } stayer)
                EventLog.Announce(stayer, MemberLeft, new { username = member.Account.Name });
        }
    }

    /// <summary>
    /// Gives the developed account a clan with himself as leader and his allies as ordinary
    /// members, writing both the role and the Founder id of each.
    /// </summary>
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

    /// <summary>
    /// Looks up each skill by its name and then by its level as a text key: additionalMembers at
    /// level 1 reads the entry "1" of that skill's levels. Without a clan there are no buffs.
    /// </summary>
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
        // A player without a clan gets no "clan" key at all here, whereas DescribePart sends the
        // key with null.
        if (Describe(turn) is { } clan)
            answer["clan"] = Json.From(clan);
        answer["clanInvites"] = Json.From(IncomingNames(turn));
    }

    public override object? DescribePart(Turn turn, SyncPart part) =>
        part is { Category: "USER", Config: "clan" }
            ? new { clan = Describe(turn), clanInvites = IncomingNames(turn) }
            : null;

    /// <summary>
    /// Reads the founders as shown, without passing their time. An invitation whose founder can't
    /// be shown or holds no clan is left out of the names but stays in the list.
    /// </summary>
    static List<string> IncomingNames(Turn turn) =>
        [
            .. turn.State<ClanState>()
                .InvitedBy.Select(id => turn.Transaction.AsShown(id)?.State<ClanState>().Founded?.Name)
                .OfType<string>(),
        ];

    /// <summary>A real player who has no clan is planned an invitation of the recruiting clan, once.</summary>
    public override void CatchUp(Turn turn)
    {
        var state = turn.State<ClanState>();
        // Zero means not yet planned, so a later catch-up neither moves a planned instant nor
        // revives one spent at -1. A player in a clan stays at 0 and is planned for at the first
        // catch-up that finds him without one. The clan is asked for last, as that may open
        // another account.
        if (state.RecruitedAt == 0 && !Chat.IsSimulated(turn.Account) && Of(turn) is null)
            state.RecruitedAt = turn.Now + RecruitingDelay;
    }

    /// <summary>
    /// A simulated player who was invited joins a while later, on the founder's clock; the recruiting clan asks on the
    /// invited player's.
    /// </summary>
    public override long? NextChange(Turn turn) =>
        new[]
        {
            turn.State<ClanState>().Founded?.AcceptsAt.Values.Cast<long?>().Min(),
            turn.State<ClanState>().RecruitedAt is > 0 and var at ? at : null,
        }.Min();

    /// <summary>
    /// Recruiting concerns the player as one invited, the rest concerns him as a founder, so it
    /// runs before the return for those who founded nothing.
    /// </summary>
    public override void Settle(Turn turn)
    {
        Recruit(turn);
        if (turn.State<ClanState>().Founded is not { } clan)
            return;
        // Copied to a list first, since the loop removes entries from the dictionary that it would
        // otherwise be reading.
        foreach (var (id, at) in clan.AcceptsAt.Where(pending => pending.Value <= turn.Now).ToList())
        {
            // Removed whether or not he joins; an entry left behind would keep NextChange at an
            // instant already past.
            clan.AcceptsAt.Remove(id);
            // Two minutes have passed since the invitation, so it must still stand and the invited
            // player must still be without a clan.
            if (turn.Transaction.OfId(id) is { } invited && clan.Invited.Contains(id) && Of(invited) is null)
                Join(invited, turn, clan);
        }
    }

    public override NextUpdate? WhenToUpdate(Turn turn) => NextChange(turn) is { } at ? new NextUpdate(at) : null;

    /// <summary>
    /// When its time comes, the sandbox's recruiting clan invites a player who still has none, as a real clan's
    /// founder would; he accepts or rejects it like any other invitation.
    /// </summary>
    static void Recruit(Turn turn)
    {
        var state = turn.State<ClanState>();
        // The first test covers both 0, not planned, and -1, already spent.
        if (state.RecruitedAt <= 0 || state.RecruitedAt > turn.Now)
            return;
        // Spent before the checks below, so that any early return also uses up the one attempt, as
        // when the player has found a clan by himself.
        state.RecruitedAt = -1;
        if (Of(turn) is not null)
            return;
        var founder = Chat.SimulatedPlayer(turn.Transaction, RecruitingFounder);
        // A player who took the founder's name before it was kept from players founds nothing by it.
        if (!Chat.IsSimulated(founder.Account))
            return;
        var founding = founder.State<ClanState>();
        // A founder who has meanwhile joined another clan recruits no more.
        if (founding.Founded is null && Of(founder) is not null)
            return;
        // The first player recruited causes the clan to be founded; later ones are invited to the
        // same clan.
        if (founding.Founded is null)
        {
            founding.Founded = new Clan(
                RecruitingClan,
                new() { [founder.Account.Id] = (string)turn.Rules["configClan"]["clanLeaderRole"]! },
                []
            );
            // The founder must point to himself, or Of would find him without a clan although he
            // holds one.
            founding.Founder = founder.Account.Id;
        }
        var clan = founding.Founded;
        if (clan.Invited.Contains(turn.Account.Id))
            return;
        clan.Invited.Add(turn.Account.Id);
        state.InvitedBy.Add(founder.Account.Id);
        EventLog.Announce(turn, InviteReceived, new { clan = clan.Name, username = founder.Account.Name });
    }

    [Handles(Cmd.ClanCreate)]
    static void Create(Turn turn, Request request)
    {
        string name = request.Text("clanName", request.Text("name", "")).Trim();
        var rules = turn.Rules["configClan"];
        Refusal.Unless(Of(turn) is null, "ALREADY_IN_CLAN");
        Refusal.Unless(
            Sciences.Satisfy(turn, rules["createScienceRequirements"]),
            "CLAN_CREATION_REQUIREMENTS_NOT_FULFILLED"
        );
        // Measured after trimming, so names of 3 to 20 characters pass and a missing or blank one
        // is refused here.
        Refusal.Unless(
            name.Length is >= 3 and <= MaxNameLength
                && Logins.IsSoundName(name)
                && !Mail.IsSystemSender(turn.Rules, name),
            "INVALID_CLAN_NAME"
        );
        Refusal.Unless(!NameTaken(turn, name), "CLAN_NAME_NOT_UNIQUE");
        // Paid after all the checks above, so that a refused name costs nothing.
        turn.Pay(rules["creationPrice"], turn.MainBase.Id);
        var clan = turn.State<ClanState>().Founded = new Clan(name, [], []);
        clan.Roles[turn.Account.Id] = (string)rules["clanLeaderRole"]!;
        turn.State<ClanState>().Founder = turn.Account.Id;
    }

    [Handles(Cmd.ClanDismiss)]
    static void Dismiss(Turn turn)
    {
        // Asks for the leader's role itself, not for a right in the rules. That role is given here
        // to founders alone, so the clan cleared below is in the sender's own state.
        var clan = Member(turn, role => role == (string)turn.Rules["configClan"]["clanLeaderRole"]!);
        foreach (var id in clan.Roles.Keys.Where(id => id != turn.Account.Id))
        {
            if (turn.Transaction.OfId(id) is { } member)
            {
                member.State<ClanState>().Founder = null;
                EventLog.Announce(member, MemberLeft, new { username = turn.Account.Name });
            }
        }
        // Takes the invitation off the invited players' side too, since their lists would
        // otherwise keep the id of a founder without this clan.
        foreach (var id in clan.Invited)
            turn.Transaction.OfId(id)?.State<ClanState>().InvitedBy.Remove(turn.Account.Id);
        turn.State<ClanState>().Founded = null;
        turn.State<ClanState>().Founder = null;
    }

    /// <summary>
    /// Any member may buy, whatever his role, and pays from his own main base for a skill that the
    /// whole clan shares.
    /// </summary>
    [Handles(Cmd.ClanBuySkill)]
    static void BuySkill(Turn turn, Request request)
    {
        var clan = Member(turn, _ => true);
        string skill = request.Text("clanSkill");
        int level = request.Int("level");
        var levels = turn.Rules["configClanSkills"]["clanSkills"]![skill]?["clanSkillLevels"];
        // Levels are bought one at a time: a skill not yet owned counts as 0 and accepts only 1,
        // and one at 2 accepts only 3. An unknown skill is refused here as well, before its levels
        // are read.
        Refusal.Unless(
            levels is not null && level == clan.Skills.GetValueOrDefault(skill) + 1,
            Refusal.InvalidParameter
        );
        // The level is the right next one by now, so its absence from the rules means that the
        // skill has reached its top.
        Refusal.Unless(levels![$"{level}"] is not null, "CLAN_SKILL_MAX_LEVEL");
        turn.Pay(levels[$"{level}"]!["price"], turn.MainBase.Id);
        clan.Skills[skill] = level;
    }

    [Handles(Cmd.ClanInvite)]
    static void Invite(Turn turn, Request request)
    {
        var clan = Member(turn, role => Allows(turn, role, "invite"));
        var founder = FounderOf(turn);
        // The limit grows with the founder's buffs, not the inviter's, so it is the same whichever
        // member invites.
        Refusal.Unless(
            clan.Invited.Count
                < BuffSet.Of(founder).Apply((int)turn.Rules["configClan"]["maxInvites"]!, "/CLAN/MAX_INVITES/"),
            "INVITES_LIMIT_REACHED"
        );
        var invited = turn.Transaction.TurnOf(request.Text("invitedUserName"));
        Refusal.Unless(invited is not null && !Mail.IsSystemSender(turn.Rules, invited.Account.Name), "USER_NOT_FOUND");
        Refusal.Unless(Of(invited!) is null, "ALREADY_IN_CLAN");
        Refusal.Unless(!clan.Invited.Contains(invited!.Account.Id), "ALREADY_INVITED");
        clan.Invited.Add(invited.Account.Id);
        // The founder's id and not the sender's: Inviting looks for the clan in the state of the
        // account named here.
        invited.State<ClanState>().InvitedBy.Add(founder.Account.Id);
        EventLog.Announce(invited, InviteReceived, new { clan = clan.Name, username = turn.Account.Name });
        // A simulated player sends no command, so his acceptance is timed instead: invited at
        // noon, he is due at 12:02, when the founder's Settle lets him join.
        if (Chat.IsSimulated(invited.Account))
            clan.AcceptsAt[invited.Account.Id] = turn.Now + SimulatedAnswerDelay;
    }

    [Handles(Cmd.ClanInviteAccept)]
    static void Accept(Turn turn, Request request)
    {
        var (founder, clan) = Inviting(turn, request.Text("clanName"));
        Refusal.Unless(Of(turn) is null, "ALREADY_IN_CLAN");
        Refusal.Unless(
            Sciences.Satisfy(turn, turn.Rules["configClan"]["memberScienceRequirements"]),
            "CLAN_JOINING_REQUIREMENTS_NOT_FULFILLED"
        );
        // Counts the members before this one joins: with a limit of 5, a clan of 4 takes him and a
        // clan of 5 refuses.
        Refusal.Unless(
            clan.Roles.Count
                < BuffSet.Of(founder).Apply((int)turn.Rules["configClan"]["maxMembers"]!, "/CLAN/MAX_MEMBERS/"),
            "CLAN_IS_FULL"
        );
        Join(turn, founder, clan);
    }

    [Handles(Cmd.ClanInviteReject)]
    static void Reject(Turn turn, Request request)
    {
        var (founder, clan) = Inviting(turn, request.Text("clanName"));
        Forget(turn, founder, clan);
        // Only the founder is told, even if another member sent the invitation.
        EventLog.Announce(founder, InviteRejected, new { username = turn.Account.Name });
    }

    [Handles(Cmd.ClanInviteWithdraw)]
    static void Withdraw(Turn turn, Request request)
    {
        var clan = Member(turn, role => Allows(turn, role, "withdrawInvite"));
        var invited = turn.Transaction.TurnOfAllowed(request.Text("username"), clan.Invited.Contains);
        // Tested again on the player found, as opening him may pass his time and change the list.
        Refusal.Unless(invited is not null && clan.Invited.Contains(invited.Account.Id), "INVITE_NOT_FOUND");
        Forget(invited!, FounderOf(turn), clan);
    }

    [Handles(Cmd.ClanMemberKick)]
    static void Kick(Turn turn, Request request)
    {
        var clan = Member(turn, role => Allows(turn, role, "expelMember"));
        var member = turn.Transaction.TurnOfAllowed(request.Text("username"), clan.Roles.ContainsKey);
        // Nobody can expel himself; leaving has its own command and its own right.
        Refusal.Unless(
            member is not null && member != turn && clan.Roles.ContainsKey(member.Account.Id),
            "NOT_IN_CLAN"
        );
        clan.Roles.Remove(member!.Account.Id);
        member.State<ClanState>().Founder = null;
        EventLog.Announce(member, MemberExpelled, new { username = member.Account.Name });
    }

    [Handles(Cmd.ClanMemberLeave)]
    static void LeaveClan(Turn turn)
    {
        // Called for its refusals alone; Leave looks the clan up again and would return silently
        // for a player without one.
        Member(turn, role => Allows(turn, role, "leave"));
        Leave(turn);
    }

    /// <summary>The sender's clan, when his role there passes the test; else the command is refused.</summary>
    static Clan Member(Turn turn, Func<string, bool> roleAllows)
    {
        var clan = Of(turn) ?? throw new Refusal("NOT_IN_CLAN");
        // Relies on each member having an entry in Roles for as long as his Founder id points to
        // the clan; were only one of the two changed, this lookup would throw instead of refusing.
        Refusal.Unless(roleAllows(clan.Roles[turn.Account.Id]), "INSUFFICIENT_ACCESS_LEVEL");
        return clan;
    }

    /// <summary>
    /// A role or a right that the rules don't list counts as not allowed.
    /// </summary>
    static bool Allows(Turn turn, string role, string right) =>
        (bool?)turn.Rules["configClan"]["roles"]![role]?[right] ?? false;

    /// <summary>
    /// Call it only once Member has passed, which proves that the Founder id is set and that his
    /// account opens.
    /// </summary>
    static Turn FounderOf(Turn member) => member.Transaction.OfId(member.State<ClanState>().Founder!.Value)!;

    /// <summary>
    /// Finds the invitation by the clan's present name, in exact case, and returns the first match.
    /// Founders who no longer hold a clan are passed over.
    /// </summary>
    static (Turn Founder, Clan Clan) Inviting(Turn turn, string clanName)
    {
        // Opening a founder passes his time, which may change this list.
        foreach (var id in turn.State<ClanState>().InvitedBy.ToList())
        {
            if (
                turn.Transaction.OfId(id) is { } founder
                && founder.State<ClanState>().Founded is { } clan
                && clan.Name == clanName
            )
                return (founder, clan);
        }
        throw new Refusal("INVITE_NOT_FOUND");
    }

    /// <summary>
    /// Clears an invitation from all three places that record it. Removing what isn't there does
    /// nothing, so it serves real players, who have no AcceptsAt entry, as well as simulated ones.
    /// </summary>
    static void Forget(Turn invited, Turn founder, Clan clan)
    {
        clan.Invited.Remove(invited.Account.Id);
        clan.AcceptsAt.Remove(invited.Account.Id);
        invited.State<ClanState>().InvitedBy.Remove(founder.Account.Id);
    }

    /// <summary>
    /// Shared by a player's own acceptance and a simulated one's timed answer. It checks nothing
    /// itself: the caller must have made sure that the invitation stands and that the player has no
    /// clan.
    /// </summary>
    static void Join(Turn joining, Turn founder, Clan clan)
    {
        Forget(joining, founder, clan);
        // Told before the new member is added, so that he gets no news of his own joining.
        foreach (var id in clan.Roles.Keys)
        {
            if (joining.Transaction.OfId(id) is { } member)
                EventLog.Announce(member, InviteAccepted, new { username = joining.Account.Name });
        }
        clan.Roles[joining.Account.Id] = (string)joining.Rules["configClan"]["defaultClanRole"]!;
        joining.State<ClanState>().Founder = founder.Account.Id;
    }

    /// <summary>
    /// Searches the saved state of all accounts, since clans have no list of their own. Case is
    /// ignored, so "far lanterns" collides with "Far Lanterns"; an account without a founded clan
    /// yields null, which counts as no match.
    /// </summary>
    static bool NameTaken(Turn turn, string name) =>
        turn.Transaction.World.Accounts.All.Any(saved =>
            saved.Sections.TryGetValue(nameof(ClanState), out var section)
            && section
                .Deserialize<ClanState>(Json.Saves)
                ?.Founded?.Name.Equals(name, StringComparison.OrdinalIgnoreCase) == true
        );

    /// <summary>The player's clan, its members and those invited, by the names that they bear: none is opened.</summary>
    static object? Describe(Turn turn) =>
        Of(turn) is { } clan
            ? new
            {
                clan.Name,
                clanMembers = (
                    from role in clan.Roles.ToList()
                    let name = turn.Transaction.NameOf(role.Key)
                    where name is not null
                    select new { clanMemberName = name, clanMemberRole = role.Value }
                ).ToList(),
                clanSkills = clan.Skills.Select(skill => new { name = skill.Key, level = skill.Value }),
                clanInvites = clan.Invited.Select(turn.Transaction.NameOf).OfType<string>().ToList(),
            }
            : null;
}
