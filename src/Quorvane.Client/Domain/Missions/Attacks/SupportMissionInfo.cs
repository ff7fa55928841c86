/*
 * Follows generals who fly to an ally's base, stay there through any battles and fly home.
 * ApplyCommandData splits on whose support it is: an own one brings only ids, and its generals
 * have to be handed in through SetCaps, while that of another player brings whole records that
 * ParseLords turns into generals. Both ways end in the one list that Lords and GetLords return,
 * whether or not there is a battle result.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>Generals sent to stay at an ally's base and defend it.</summary>
public class SupportMissionInfo(CommandData? data = null) : MissionWithResult(data), ISupportMission
{
    /// <summary>
    /// Empty for an own support until SetCaps is called, because ApplyCommandData then stores
    /// nothing but lordIds.
    /// </summary>
    List<LordInfo> _caps = [];

    public SupportStatus status { get; set; }

    /// <summary>The generals of an own support; those of others come as whole records.</summary>
    public List<long> lordIds { get; private set; } = [];
    public int retreatPercentage { get; private set; }

    /// <summary>How many milliseconds the generals stay.</summary>
    public long assistanceTime { get; private set; }

    public override List<LordInfo> Lords => _caps;
    public override Enum customStatus => status;
    public override FilterMissionFlags filterType => handleFilter(FilterMissionFlags.Helps);
    public override bool isInProgress => !IsFinished;
    public override bool IsFinished => status == SupportStatus.FINISHED;
    public override bool isMovingToDestination => status == SupportStatus.MOVING_TO_DESTINATION;
    public override bool isReturning => status == SupportStatus.RETURNING;
    public override bool IsInBattle => status == SupportStatus.WAITING_FOR_BATTLE_RESULTS;
    public override bool CanJoinBattle => IsInBattle;
    public bool isOnTargetBase =>
        status is >= SupportStatus.STAY_AT_DESTINATION and <= SupportStatus.WAITING_FOR_BATTLE_RESULTS;
    /// <summary>
    /// Generals who merely stay can still be called back; once they queue for a battle, only the
    /// base rule is left.
    /// </summary>
    public override bool CanBeCanceled => base.CanBeCanceled || status == SupportStatus.STAY_AT_DESTINATION;
    public override bool UpdatesGenerals => true;

    // The generals stand still at the ally's base, which is where the leg home will start.
    public override float FlightProgress => isOnTargetBase ? 0 : base.FlightProgress;

    /// <summary>
    /// Neither the battle's result nor a cancellation is looked at: statuses 0 to 5 are in
    /// progress, and 6 is a success.
    /// </summary>
    public override MissionResultStatus resultStatus =>
        status is >= SupportStatus.MOVING_TO_DESTINATION and <= SupportStatus.RETURNING
            ? MissionResultStatus.IN_PROGRESS
            : MissionResultStatus.RESULT_SUCCESS;

    /// <summary>
    /// The order matters: an ally's support shows the general union text only when it is neither
    /// returning nor staying.
    /// </summary>
    protected override string? StatusKey =>
        isReturning ? "RETURNING"
        : status == SupportStatus.STAY_AT_DESTINATION ? "STAY_ON_UNION_TITLE"
        : accessory == MissionAccessory.UNION ? "MISSION_STATUS_UNION"
        : base.StatusKey;

    public override List<LordInfo> GetLords() => _caps;

    /// <summary>
    /// Keeps the caller's list itself, so later changes to that list show here as well.
    /// </summary>
    public void SetCaps(List<LordInfo> generals) => _caps = generals;

    public override void ApplyCommandData(CommandData data)
    {
        base.ApplyCommandData(data);
        status = (SupportStatus)data.GetInt("status");
        // The accessory tells which form "lords" has, ids or records, so it must be known before
        // this point.
        if (accessory == MissionAccessory.OWN)
            lordIds = data.GetLongs("lords");
        else
            ParseLords(data);
        retreatPercentage = data.GetInt("retreatPercentage");
        assistanceTime = data.GetLong("assistanceTime");
        result?.calculateStatisticsForSupport(userName);
    }

    void ParseLords(CommandData data)
    {
        var ownerId = MissionUtils.RegisterPlayer(userName, isAlien: false);
        _caps = [];
        foreach (var record in data.GetRecords("lords"))
        {
            // The owner's name has to be in the record before the general is built from it.
            LordUtils.HackAddLordOwnerName(record, userName);
            _caps.Add(new ExtendedLordInfo(record, ownerId));
        }
        SetDebugMissionPosition(_caps);
    }
}
