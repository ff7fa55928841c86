namespace Quorvane.Sandbox;

/// <summary>
/// When a player of the sandbox's own next plays, and how often he has; for a real player, when he next looks in on
/// his neighbours of the sandbox's. 0 until the first look.
/// </summary>
public sealed class OwnPlayState
{
    public long NextAt { get; set; }

    /// <summary>The bouts he has played; for a real player, the neighbours he has looked in on.</summary>
    public int Count { get; set; }
}

/// <summary>
/// The sandbox's own players play as a player does, on their own clock: they come with a record of the play they had
/// before anyone met them, and every half hour or so fight in the arena, defend their bases, raid, hunt aliens or take
/// an asteroid, won or not, so that their places in the rating move. Their bouts are drawn from their account and the
/// instant, so whoever opens one finds the same. Nobody logs in to them: a real player's account, as its time passes,
/// looks in on a few of the neighbours he meets every few minutes, which brings their time up to his.
/// </summary>
public sealed class RatingPlay : Feature
{
    static readonly long LookEvery = 5 * Spans.Minute;
    const int LookedAtOnce = 3;
    const int LeastMinutesApart = 20,
        MostMinutesApart = 50;

    // After the profiles, whose record of play it adds to.
    public override int Order => 13;

    /// <summary>
    /// One of theirs is made with his past, so that the rating shows it from the first look: only they bear the names
    /// kept for them, and a real player, who is made the same way, can't take one.
    /// </summary>
    public override void Seed(Turn turn)
    {
        if (OwnPlayers.IsReserved(turn.Rules, turn.Account.Name))
            Play(turn, turn.State<OwnPlayState>());
    }

    public override long? NextChange(Turn turn) =>
        Chat.IsSimulated(turn.Account) && turn.State<OwnPlayState>().NextAt is > 0 and var next ? next : null;

    public override void Settle(Turn turn)
    {
        var state = turn.State<OwnPlayState>();
        if (Chat.IsSimulated(turn.Account))
            Play(turn, state);
        else
            LookIn(turn, state);
    }

    static void Play(Turn turn, OwnPlayState state)
    {
        var record = turn.State<ProfileState>().Record;
        if (state.NextAt == 0)
        {
            // One whose record was drawn already, as the developed world's pilots are, keeps it.
            if (record.Overall == 0)
                Past(record, new TraderDice(turn.Account.Id, 0, "past"));
            state.NextAt = turn.Now + Apart(new TraderDice(turn.Account.Id, turn.Now, "first bout"));
            return;
        }
        if (turn.Now < state.NextAt)
            return;
        var dice = new TraderDice(turn.Account.Id, state.NextAt, "bout");
        Bout(record, dice);
        state.Count++;
        state.NextAt = turn.Now + Apart(dice);
    }

    static long Apart(TraderDice dice) => dice.Between(LeastMinutesApart, MostMinutesApart) * Spans.Minute;

    /// <summary>What he did before anyone met him: some weeks of a player's play.</summary>
    static void Past(PlayRecord record, TraderDice dice)
    {
        record.ArenaWins = dice.Between(2, 40);
        record.BaseSuccessfulDefenses = dice.Next(15);
        record.EnemyBaseSuccessfulAttacks = dice.Next(18);
        record.DestroyedAlienBases = dice.Next(10);
        record.CapturedAsteroids = dice.Next(4);
    }

    /// <summary>One fight of his, of the kinds a player has, which only counts when he wins it.</summary>
    static void Bout(PlayRecord record, TraderDice dice)
    {
        switch (dice.Next(20))
        {
            case < 8:
                record.ArenaWins++;
                break;
            case < 11:
                // An arena fight lost.
                break;
            case < 13:
                record.BaseSuccessfulDefenses++;
                break;
            case < 16:
                record.EnemyBaseSuccessfulAttacks++;
                break;
            case < 19:
                record.DestroyedAlienBases++;
                break;
            default:
                record.CapturedAsteroids++;
                break;
        }
    }

    /// <summary>
    /// Every few minutes of his time a real player's account opens the next few of the sandbox's players whom he meets,
    /// in turn, so that they play up to now; none at his first look, which a newcomer's login passes.
    /// </summary>
    static void LookIn(Turn turn, OwnPlayState state)
    {
        if (state.NextAt == 0)
            state.NextAt = turn.Now + LookEvery;
        if (turn.Now < state.NextAt)
            return;
        // Only at the end of his catch-up: a long absence looks in once, not at every stop on the way, nor at the end
        // of each slice of a catch-up in slices, whose last stretch the command that waited for it passes itself.
        if (turn.Now != turn.Transaction.Now || turn.Transaction.Slice is not null)
            return;
        state.NextAt = turn.Now + LookEvery;
        string[] met = [.. Chat.Chatters, .. ArenaRivals.Names];
        for (int look = 0; look < LookedAtOnce; look++)
            turn.Transaction.TurnOf(met[state.Count++ % met.Length]);
    }
}
