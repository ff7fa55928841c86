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

    public bool IsComplete =>
        _current != null
        && (type != MissionType.ESPIONAGE || (destination.destinationBase != null && _destinationBases != null));

    public string keyBySendSpiesData =>
        $"{type}_{_current?.id}_{destination.username}_{destination.destinationBase?.id}";
}
