/*
 * Follows one robbery or capture through the flight out, the wait, the fight and the flight home.
 * ApplyCommandData reads a server record: without a battle result, ParseLords builds the generals
 * from the record itself, and with one they are taken from the result. The status, the result and
 * isLordContainsResults together then decide the flight display, the outcome and which generals
 * are returned, so a change to one has to be checked against the others. AssistMissionInfo derives
 * from this class and replaces both ParseLords and resultStatus.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>A robbery or a capture of a base.</summary>
public class RobberyMissionInfo(CommandData? data = null) : MissionWithResult(data)
{
    /// <summary>
    /// Filled by ParseLords only; GetLords falls back on it while there is no result.
    /// </summary>
    List<LordInfo> _caps = [];

    public RobberyMissionStatus status { get; set; }

    /// <summary>Whether the generals carry what they spent and earned.</summary>
    public bool isLordContainsResults { get; private set; }

    /// <summary>The attacking generals.</summary>
    public List<LordInfo> getLords { get; set; } = [];

    public override List<LordInfo> Lords => [.. getLords];
    public override Enum customStatus => status;
    public override bool isInProgress => !IsFinished;
    public override bool IsFinished => status == RobberyMissionStatus.FINISHED;
    public override bool isMovingToDestination => status == RobberyMissionStatus.MOVING_TO_DESTINATION;
    public override bool isReturning => status == RobberyMissionStatus.RETURNING;
    public override bool IsInBattle => status == RobberyMissionStatus.WAITING_FOR_BATTLE_RESULTS;
    public override bool CanJoinBattle => IsInBattle;

    /// <summary>At the target: queued for the battle, about to join it or fighting it.</summary>
    public bool isInBattle =>
        status
            is >= RobberyMissionStatus.WAITING_IN_BATTLE_QUEUE
                and <= RobberyMissionStatus.WAITING_FOR_BATTLE_RESULTS;

    /// <summary>
    /// Statuses 1 to 3 mean that the generals have arrived, so the outward flight counts as
    /// complete until they start home.
    /// </summary>
    public override float FlightProgress => isInBattle ? 1 : base.FlightProgress;

    // While it waits at the target, the leg just flown is still the outward one.
    public override IReadonlyOortLocationModel? FlightSource => isInBattle ? LocationOf(source) : base.FlightSource;
    public override IReadonlyOortLocationModel? FlightDestination =>
        isInBattle ? DestinationLocation : base.FlightDestination;

    /// <summary>
    /// An ally's mission touches the player's generals only if he has an assistance on it; without
    /// a current player that counts as no.
    /// </summary>
    public override bool UpdatesGenerals =>
        accessory != MissionAccessory.UNION || (PlayerModel.CurrPlayer?.Missions?.MyAssistanceExists(this) ?? false);
    /// <summary>
    /// Returning without a result still gives true, returning with one gives false, and a cancelled
    /// mission gives true whatever its status.
    /// </summary>
    public bool isNeedLords => canceled || !(IsFinished || (isReturning && result is not null));
    public string GetFormatedType => LocalizedTitle;
    public DateTime? GetBattleTime => result is null ? null : AppUtils.localDateByTimestamp(result.BattleStartTime);

    public override FilterMissionFlags filterType =>
        handleFilter(
            accessory switch
            {
                MissionAccessory.OWN => FilterMissionFlags.MyAttacks,
                MissionAccessory.UNION => FilterMissionFlags.Allies,
                _ => FilterMissionFlags.IncomingAttacks,
            }
        );

    public override MissionResultStatus resultStatus
    {
        get
        {
            // Status 4 without a result is still in progress, status 5 without one counts as
            // cancelled, and either of them with a result goes to Judgement.
            var fought = isLordContainsResults && result is not null;
            if (canceled || (IsFinished && !fought))
                return MissionResultStatus.CANCELED;
            return isMovingToDestination || isInBattle || (isReturning && !fought)
                ? MissionResultStatus.IN_PROGRESS
                : Judgement;
        }
    }

    /// <summary>
    /// The narrower IsInBattle has to be tested first, since isInBattle covers status 3 too and
    /// would hide its text.
    /// </summary>
    protected override string? StatusKey =>
        IsInBattle ? "WAITING_BATTLE_RESULT"
        : isInBattle ? "WAITING_BATTLE"
        : isReturning ? "RETURNING"
        : base.StatusKey;

    public override List<LordInfo> GetLords() => base.GetLords() ?? _caps;

    public override void ApplyCommandData(CommandData data)
    {
        // Set ahead of the base call, which reads the result, and needed again when ParseLords
        // looks up the generals' owner by name.
        userName = MissionsModel.CurrentlyParsedPlayerName ?? "";
        base.ApplyCommandData(data);
        status = (RobberyMissionStatus)data.GetInt("status");
        if (result is null)
        {
            ParseLords(data);
            return;
        }

        result.calculateStatisticsForAccessory(accessory);
        SetDebugMissionPosition(result.AllLords);
        getLords = result.AttackingLords;
        isLordContainsResults = true;
    }

    public virtual void ParseLords(CommandData data)
    {
        var records = data.GetRecords("lords");
        var ownerId = PlayerModel.GetPlayerAddIfNotExists(userName)?.Id ?? -1;
        // The first record decides for the whole list, and an empty list counts as having no
        // results.
        isLordContainsResults = records.Count > 0 && records[0].ContainsKey("spent");
        _caps =
        [
            .. records
                .Select(MissionUtils.LordRecord)
                .Select(record =>
                    isLordContainsResults
                        ? new MissionResutLordInfo(record, ownerId)
                        : new ExtendedLordInfo(record, ownerId)
                ),
        ];
        _caps.ForEach(general => general.SetUseOnlyCaptainCalculatedBuffs());
        SetDebugMissionPosition(_caps);
        // A separate list holding the same generals, so adding to or replacing getLords leaves
        // _caps as it was parsed.
        getLords = [.. _caps];
    }

    // A fight can cost the player's standing with a fraction.
    public override void OnMissionFinished() => SyncCommand.SendUpdateFraction();
}
