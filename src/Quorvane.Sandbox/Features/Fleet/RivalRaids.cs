namespace Quorvane.Sandbox;

/// <summary>When the next raid of a rival falls due; 0 until the first look.</summary>
public sealed class RaidState
{
    public long NextRaidAt { get; set; }
}

/// <summary>
/// The sandbox's rivals raid a player's main base now and then on the account's own clock, as the players of a real
/// server would: the first a little while after he has a general to defend with, then every few hours, one at a time.
/// Only where whoever started the sandbox asks for it (the game's own sandbox does); tests send raids themselves.
/// </summary>
public sealed class RivalRaids : Feature
{
    static readonly long FirstRaid = 15 * Spans.Minute;
    static readonly long Between = 3 * Spans.Hour;
    static readonly long Flight = 5 * Spans.Minute;

    public override int Order => 16;

    public override long? NextChange(Turn turn) =>
        turn.Transaction.World.RivalsRaid && turn.State<RaidState>().NextRaidAt is > 0 and var next ? next : null;

    // A player who sits in his game asks for his state only every few minutes: he is asked back when the raid sets out,
    // so that he learns of it with its whole flight ahead. A raid held back for a busy general comes with his return.
    public override NextUpdate? WhenToUpdate(Turn turn) =>
        NextChange(turn) is { } next && next > turn.Now ? new(next) : null;

    public override void Settle(Turn turn)
    {
        if (!turn.Transaction.World.RivalsRaid)
            return;
        var state = turn.State<RaidState>();
        var generals = Generals.Of(turn);
        bool canDefend = generals.Exists(general => general.BattleId is null);
        if (generals.Count == 0)
            state.NextRaidAt = 0;
        if (state.NextRaidAt == 0)
        {
            // The first raid counts from the first look at which he has a general to defend with.
            if (canDefend)
                state.NextRaidAt = turn.Now + FirstRaid;
            return;
        }
        // A raid that falls due while all his generals fight waits for the first of them to come back, rather than
        // starting its count again: a player who fights often would otherwise never be raided.
        if (turn.Now < state.NextRaidAt || !canDefend)
            return;
        state.NextRaidAt = turn.Now + Between;
        bool underWay = turn.State<MissionState>()
            .IncomingAttacks.Exists(attack => !MissionBattleTimes.IsFinished(turn, attack));
        if (!underWay)
            Missions.Attack(turn, Diplomacy.Rival(turn), Flight);
    }
}
