using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>What every kind of mission shares; newer server data is applied to the same object. Times are server milliseconds.</summary>
public abstract class MissionInfo : ICommandAdapter
{
    /// <summary>The update date of a mission for which no change is scheduled.</summary>
    public const long Never = long.MaxValue;

    string? _userName;

    protected MissionInfo(CommandData? data)
    {
        if (data is not null)
            ApplyCommandData(data);
    }

    public string id { get; set; } = "";
    public MissionType type { get; set; }
    public long nextUpdateDate { get; set; }
    public long previousUpdateDate { get; set; }
    public long travellingTime { get; set; }
    public bool accelerated { get; set; }
    public bool canceled { get; set; }
    public BaseInfo? source { get; set; }
    public MissionAccessory accessory { get; set; }
    public PlayerType playerType { get; set; }

    /// <summary>The other player's base that the mission goes to; only some kinds have one.</summary>
    public virtual MissionDestinationBaseInfo? destination { get; set; }

    /// <summary>Who sent the mission; an own mission without a name yet belongs to the shown player. Blank names are ignored.</summary>
    public string userName
    {
        get => _userName ?? (accessory == MissionAccessory.OWN ? ShownSelection.Player?.Name : null) ?? "";
        set => _userName = string.IsNullOrWhiteSpace(value) ? _userName : value;
    }

    public string? OriginalUsername => _userName;
    public long SourceId => source?.id ?? -1;
    public virtual long DestinationId => destination?.destinationBase?.id ?? -1;

    public virtual FilterMissionFlags filterType => FilterMissionFlags.Unknown;
    public virtual MissionResultStatus resultStatus =>
        canceled && !isInProgress ? MissionResultStatus.CANCELED : MissionResultStatus.IN_PROGRESS;
    public virtual Enum customStatus => resultStatus;
    public virtual bool isInProgress => false;
    public virtual bool IsFinished => resultStatus != MissionResultStatus.IN_PROGRESS;
    public virtual bool isReturning => false;
    public virtual bool isMovingToDestination => true;
    public virtual bool IsInBattle => false;
    public virtual bool CanBeCanceled =>
        !IsFinished && !canceled && accessory == MissionAccessory.OWN && isMovingToDestination;

    /// <summary>Whether a change of the mission makes the client fetch the player's generals again.</summary>
    public abstract bool UpdatesGenerals { get; }

    /// <summary>Whether a change of the mission makes the client fetch diplomacy again.</summary>
    public abstract bool UpdatesDiplomacy { get; }

    public virtual List<LordInfo>? Lords => null;

    /// <summary>Whether the mission's generals may join the battle they wait for at the target; only raids and supports can.</summary>
    public virtual bool CanJoinBattle => false;

    /// <summary>False when the generals are shown as they are now, not as the mission stored them.</summary>
    public virtual bool CapsStateSaved => true;

    public long RemainingTime => nextUpdateDate - AppGlobalVariables.ServerTick;
    public long FinishTime => IsFinished ? nextUpdateDate : -1;
    public long arrivalDate => nextUpdateDate == Never ? 0 : nextUpdateDate;
    public DateTime getArrivalDate => AppUtils.localDateByTimestamp(arrivalDate);
    public string getArivalDateFormated =>
        string.Format(CultureInfo.InvariantCulture, "{0:dd/MM/yy  HH:mm:ss}", getArrivalDate);
    public string getFomattingArrivalDate => getArivalDateFormated;

    /// <summary>The share of the present leg that is flown; below 0 before it starts and above 1 after it ends.</summary>
    public virtual float FlightProgress =>
        !isInProgress ? 1
        : nextUpdateDate == previousUpdateDate ? 0
        : (float)(AppGlobalVariables.ServerTick - previousUpdateDate) / (nextUpdateDate - previousUpdateDate);

    public abstract IReadonlyOortLocationModel? DestinationLocation { get; }
    public virtual IReadonlyOortLocationModel? FlightSource =>
        isMovingToDestination ? LocationOf(source) : DestinationLocation;
    public virtual IReadonlyOortLocationModel? FlightDestination =>
        isMovingToDestination ? DestinationLocation : LocationOf(source);
    public virtual string FlightSourceUsername => _userName ?? "";
    public virtual string FlightDestinationUsername => "";
    public bool MultiplayerMission =>
        FlightDestinationUsername.Length > 0 && FlightDestinationUsername != FlightSourceUsername;

    /// <summary>Where the mission is now; when one end of its leg is unknown, at the other.</summary>
    public IReadonlyOortLocationModel? CurrLocation =>
        FlightSource is { } from && FlightDestination is { } to
            ? OortLocationModel.Lerp(from, to, FlightProgress)
            : FlightSource ?? FlightDestination;

    public virtual string LocalizedTitle => QuorvaneLocalization.getFormat("MISSION_TYPE_TITLE_{0}", type);
    public virtual string GetFormatedMissionType =>
        LocalizedStatus is { Length: > 0 } status ? $"{LocalizedTitle}\n({status})" : LocalizedTitle;
    public virtual string LocalizedStatus => StatusKey is { } key ? QuorvaneLocalization.getValue(key) : "";
    public virtual string LocalizedSourceName => source?.name ?? "";
    public virtual string LocalizedDestinationName => destination?.destinationBase?.name ?? "";
    public virtual string LocalizedDestinationCoo =>
        destination?.destinationBase?.locationInfo?.getFormatedLocation ?? "";
    public virtual string DestinationIco => "";

    /// <summary>The key of <see cref="LocalizedStatus"/>, or none when there is nothing to say.</summary>
    protected virtual string? StatusKey =>
        canceled ? "CANCELED"
        : IsFinished ? "MISSION_FINISHED"
        : isMovingToDestination ? "MISSION_STATUS_MOVING_TO_DESTINATION"
        : isReturning ? "RETURNING"
        : null;

    /// <summary>The named player's own generals by id; an unknown general holds the place of one that is not found.</summary>
    public static List<LordInfo> GetCapsFromIds(IEnumerable<long> ids, string playerName)
    {
        var owner = PlayerModel.GetPlayer(playerName);
        return
        [
            .. ids.Select(lordId =>
                owner?.GetGeneralById(lordId, false) ?? new ExtendedLordInfo(new CommandData(), owner?.Id ?? -1)
            ),
        ];
    }

    public virtual void ApplyCommandData(CommandData data)
    {
        id = data.GetString("id");
        type = (MissionType)data.GetInt("type");
        nextUpdateDate = data.GetLong("nextUpdateDate", 0);
        previousUpdateDate = data.GetLong("previousUpdateDate", 0);
        travellingTime = data.GetLong("travellingTime", 0);
        accelerated = data.GetBool("accelerated");
        canceled = data.GetBool("canceled");
        source = CommandDataUtils.getTypeOrNull<BaseInfo>(data, "sourceBase");
        if (data.GetCommandDataOrNull("ownership") is { } ownership)
            ApplyOwnership(ownership);
    }

    public virtual FilterMissionFlags handleFilter(FilterMissionFlags flags) =>
        flags | (isInProgress ? FilterMissionFlags.Current : FilterMissionFlags.Finished);

    /// <summary>The generals on both sides, where <see cref="Lords"/> has only the sender's.</summary>
    public virtual List<LordInfo>? GetLords() => Lords;

    /// <summary>Called for a mission that has just been sent, not for one that comes with the full list.</summary>
    public virtual void OnMissionCreated() { }

    public virtual void OnMissionFinished() { }

    public override string ToString() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "[{0}: id={1}, filterType={2}, resultStatus={3}, status={4}, isInProgress={5}, nextUpdateDate={6}, canceled={7}, isReturning={8}]",
            GetType().Name,
            id,
            filterType,
            resultStatus,
            customStatus,
            isInProgress,
            AppUtils.dateByTimestamp(nextUpdateDate),
            canceled,
            isReturning
        );

    protected static IReadonlyOortLocationModel? LocationOf(BaseInfo? asteroid) =>
        asteroid is { locationInfo: not null } ? asteroid.Location : null;

    /// <summary>Changes the stock of the source base, when the mission is the current player's and the base still is.</summary>
    protected void AddToSourceBase(EntityType entity, int count)
    {
        if (
            accessory == MissionAccessory.OWN
            && PlayerModel.CurrPlayer is { } player
            && player.ContainsBaseModel(SourceId)
        )
            player.AddToEntitiesCount(entity, count, SourceId);
    }

    void ApplyOwnership(CommandData ownership)
    {
        accessory = (MissionAccessory)ownership.GetInt("type");
        if (accessory != MissionAccessory.OWN)
            _userName = ownership.GetString("playerName").ToUpperInvariant();
        playerType = (PlayerType)ownership.GetInt("playerType", (int)playerType);

        // An alien's base is named after its owner.
        if (source is not null && string.IsNullOrEmpty(source.name) && playerType == PlayerType.ALIEN)
            source.name = userName;
    }
}
