namespace Quorvane.Sandbox;

/// <summary>Whether a game master has put the account away; an archived account can't log in any more.</summary>
public sealed class ArchiveState
{
    public long? ArchivedAt { get; set; }
}

/// <summary>
/// The game masters' upkeep of whole accounts: fill one with a developed player's belongings, give it another base,
/// archive or recount a named one, free a named player's general from a mission, and show the daily bonus again.
/// </summary>
public sealed class MaintenanceTools : Feature
{
    const int MostRecountCycles = 1000;
    const int CycleDays = 5;

    /// <summary>The account becomes a developed one, in place of all that it had; its login and role stay.</summary>
    [Handles(Cmd.SetFakeData, Access.GameMaster)]
    [Handles(Cmd.SetFakeDataForPublishers, Access.GameMaster)]
    static void SetFakeData(Turn turn)
    {
        turn.Transaction.Erase(turn);
        turn.Develop();
        turn.Push(Cmd.EraseUserdata, new { });
        AccountTools.Touched(turn);
    }

    [Handles(Cmd.SetNewBase, Access.GameMaster)]
    static void SetNewBase(Turn turn)
    {
        StartingBases.ForReward(turn, AsteroidType.SECONDARY_1);
        AccountTools.Touched(turn);
    }

    [Handles(Cmd.ArchivateAccount, Access.GameMaster)]
    static void Archive(Turn turn, Request request)
    {
        var player = Named(turn, request.Text("name"));
        player.State<ArchiveState>().ArchivedAt ??= turn.Now;
    }

    /// <summary>Refuses the login of an archived account.</summary>
    public static void RefuseArchived(Turn turn) =>
        Refusal.Unless(turn.State<ArchiveState>().ArchivedAt is null, "ACCOUNT_ARCHIVED");

    /// <summary>
    /// Brings the named account up to date, as often as asked; the world works out every account to the instant on
    /// opening it, so the cycles after the first find nothing left to do.
    /// </summary>
    [Handles(Cmd.LongRecountAccount, Access.GameMaster)]
    static void Recount(Turn turn, Request request)
    {
        int cycles = request.Int("quantity");
        Refusal.Unless(cycles is > 0 and <= MostRecountCycles, Refusal.InvalidParameter);
        AccountTools.Touched(Named(turn, request.Text("name")));
    }

    /// <summary>A named player's general leaves the mission it is held on and stands on the base it flew from.</summary>
    [Handles(Cmd.MissionReleaseLord, Access.GameMaster)]
    static void ReleaseLord(Turn turn, Request request)
    {
        var owner = Named(turn, request.Text("interactingUserName"));
        long lordId = request.Long("lordId");
        var general = Generals.Of(owner).Find(general => general.Id == lordId) ?? throw new Refusal("LORD_NOT_FOUND");
        Refusal.Unless(general.MissionId is not null, Refusal.InvalidParameter);
        var mission = GeneralMissions.Of(owner).Find(mission => mission.Id == general.MissionId);
        mission?.Lords.Remove(general.Id);
        int home = mission?.From.Id ?? owner.MainBase.Id;
        bool standing = owner.Estate.Bases(owner).Any(own => own.Id == home);
        (general.MissionId, general.BaseId) = (null, standing ? home : owner.MainBase.Id);
        AccountTools.Touched(owner);
    }

    /// <summary>Moves the last login back by the given days, so that the next login opens a new day's bonus.</summary>
    [Handles(Cmd.DailyBonusReactivate, Access.GameMaster)]
    static void ReactivateDailyBonus(Turn turn, Request request)
    {
        int days = request.Int("day");
        Refusal.Unless(days is > 0 and <= CycleDays, Refusal.InvalidParameter);
        DailyBonus.AddDays(turn, days);
    }

    static Turn Named(Turn turn, string name) =>
        turn.Transaction.TurnOf(name.Trim()) ?? throw new Refusal("USER_NOT_FOUND");
}
