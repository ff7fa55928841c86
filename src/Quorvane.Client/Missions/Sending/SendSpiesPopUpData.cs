using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Missions;

/// <summary>What the spies window sends: the kind, the source base among the player's, the target and the spies.</summary>
public class SendSpiesPopUpData
{
    public MissionType type;
    List<ExtendedBaseInfo> _bases = [];
    ExtendedBaseInfo? _current;
    List<BaseInfo>? _destinationBases;
    int _sentSpies;
    readonly SceneObject? _sendMessageReceiver;

    public MissionDestinationBaseInfo destination;
    public string missionId = "";

    /// <summary>The hurried travel time, in milliseconds.</summary>
    public long accelerated;

    /// <summary>The travel time, in milliseconds.</summary>
    public long arrivalDate;

    public SendSpiesPopUpData(
        MissionType type,
        List<ExtendedBaseInfo> bases,
        string userName,
        List<BaseInfo>? destinationBases,
        SceneObject? receiver,
        PlayerType playerType,
        BaseInfo? destinationBase
    )
    {
        this.type = type;
        Bases = bases;
        destination = new MissionDestinationBaseInfo(userName, destinationBase) { playerType = playerType };
        DestinationBases = destinationBases;
        _sendMessageReceiver = receiver;
    }

    public List<ExtendedBaseInfo> Bases
    {
        get => _bases;
        set
        {
            _bases = value;
            if (value.Count > 0)
                current = value.Find(own => own.id == BaseView2.ShownBaseId) ?? value[0];
        }
    }

    /// <summary>Half the spies of a newly chosen base are offered, halves going to the even number.</summary>
    public ExtendedBaseInfo? current
    {
        get => _current;
        set
        {
            _current = value;
            if (value == null)
                return;
            _sentSpies = (int)Math.Round(value.spies / 2.0, MidpointRounding.ToEven);
            if (value.starBase is { enabled: false })
                PopUpController.Instance.showAlertWithMessageKey("STARBASE_DISABLED");
            else if (Scene.CurrentSceneName == Scene.OortCloud)
                AsteroidSelectionPanelView.SetSelectedEntity(PlayerModel.CurrPlayer?.GetBaseModel(value.id)?.OortModel);
        }
    }

    public List<BaseInfo>? DestinationBases
    {
        get => _destinationBases;
        set
        {
            _destinationBases = value;
            if (value is [var first, ..] && destination.destinationBase == null)
                destination.destinationBase = first;
        }
    }

    public int sentSpies
    {
        get => _sentSpies;
        set => _sentSpies = Math.Clamp(value, 0, _current?.spies ?? 0);
    }

    public SceneObject? receiver => _sendMessageReceiver;

    public int AcceleratePrice => MissionConfig.GetAcceleratePrice(type);

    public DateTime getArrivalDateTime => AppUtils.timeByTimestampWithoutZone(arrivalDate);

    public DateTime getAcceleratedArrivalDateTime => AppUtils.timeByTimestampWithoutZone(accelerated);

    /// <summary>The fixed flight of a pirate raid, in milliseconds.</summary>
    public static long travelingTime => MissionConfig.Instance.pirateRaidMissionArrivalTimeInMinutes * 60000L;

    public static DateTime TravelingTime => AppUtils.timeByTimestampWithoutZone(travelingTime);

    /// <summary>
    /// A hurried raid, never quicker than the quickest espionage; a product past the largest time stands just below
    /// it, which the dates still read as a time rather than as none.
    /// </summary>
    public static DateTime AcceleratedTravelingTime
    {
        get
        {
            var config = MissionConfig.Instance;
            float multiplier = config.missionTypeToArrivalTimeAccelerationMultiplier.GetValueOrDefault(
                MissionType.PIRATE_RAID,
                1
            );
            float hurried = MathF.Max(travelingTime * multiplier, config.GetMinArrivalTime(MissionType.ESPIONAGE));
            long milliseconds = hurried >= LongLimit ? long.MaxValue - 1 : (long)hurried;
            return AppUtils.timeByTimestampWithoutZone(milliseconds);
        }
    }

    const float LongLimit = 9.223372E+18f;

    /// <summary>The destination as the server spells it; empty without one.</summary>
    public string destinationKey => destination is null ? "" : destination.commandData.ToJson();

    public bool IsComplete =>
        _current != null
        && (type != MissionType.ESPIONAGE || (destination.destinationBase != null && _destinationBases != null));

    public string keyBySendSpiesData =>
        $"{type}_{_current?.id}_{destination.username}_{destination.destinationBase?.id}";
}
