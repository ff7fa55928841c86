using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Diplomacy;

/// <summary>
/// The countdown of a player's row: to the end of a union that is breaking, to that player's nearest attack on the
/// player, or to the moment the player's spies lose their link with that player. It sits on the row itself, which
/// its list already hands the relation to, and keeps ticking while its line is hidden.
/// </summary>
public class DiplomacyUserObserver : BaseDataTypeObserverBehaviour<DiplomacyRelationInfo>
{
    const int CountdownParts = 3;

    [Wired(Optional = true)]
    internal SceneObject? _goTimeToIcnomingAttack;

    [Wired(Optional = true)]
    internal LabelWidget? _lblTimeToIncomingAttack,
        _lblTitleTimer;

    /// <summary>What the countdown runs to; none when the relation has nothing coming.</summary>
    public DiplomacyBreakLinkData? getBreakLinkData => GetData is { } relation ? BreakLinkOf(relation) : null;

    /// <summary>A union's end first, then the nearest attack of that player on its way, then the end of the link.</summary>
    public static DiplomacyBreakLinkData? BreakLinkOf(DiplomacyRelationInfo relation)
    {
        if (relation.relationship == DiplomacyRelationship.UNION)
            return new(relation.expireAt, DiplomacyConstants.BREAKING_DATE);
        if (
            PlayerModel.CurrPlayer?.Missions?.getNearestIncomingAttackFromUser(relation.userName) is
            { isReturning: false, isMovingToDestination: true } attack
        )
            return new(attack.arrivalDate, DiplomacyConstants.BEFORE_THE_ATTACK_LBL);
        return relation switch
        {
            AgressionInfo agression => new(agression.expireAt, DiplomacyConstants.FOR_LOST_LINK_REMAINS),
            WarInfo war when FirstLinkEnd(war) is > 0 and var end => new(end, DiplomacyConstants.FOR_LOST_LINK_REMAINS),
            _ => null,
        };
    }

    /// <summary>When the first of the war's bases loses its link; 0 when none of them has an end.</summary>
    static long FirstLinkEnd(WarInfo war) =>
        war.warBases.Select(known => known.expireAt).Where(end => end > 0).DefaultIfEmpty().Min();

    public override void DataHasChanged(string key, DiplomacyRelationInfo? relation)
    {
        base.DataHasChanged(key, relation);
        handleTime();
    }

    public void handleTime()
    {
        var next = getBreakLinkData;
        long remaining = next is { } coming ? coming.expireAt - AppUtils.serverTick : 0;
        _goTimeToIcnomingAttack?.SetActive(remaining > 0);
        if (remaining <= 0)
            return;
        _lblTitleTimer?.Text = QuorvaneLocalization.getValue(next!.Value.title);
        _lblTimeToIncomingAttack?.Text = remaining.ToDayHourMinutesSecondsString(CountdownParts);
    }

    protected override void EnableHook()
    {
        base.EnableHook();
        handleTime();
        SingleTimer.OnceASecond += handleTime;
    }

    protected override void DisableHook()
    {
        SingleTimer.OnceASecond -= handleTime;
        base.DisableHook();
    }
}
