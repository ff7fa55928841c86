using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Oort;

/// <summary>
/// The interface's rules while the map is shown: it carries the base selected on the map and the relation whose bases
/// the asteroid selection panel offers, and announces selections, the map's closing and its distance states.
/// </summary>
public class OortUIStrategy : BaseUIStrategy
{
    DiplomacyRelationInfo? _relationship;
    BaseInfo? _selectedBase;

    public OortUIStrategy() => _selectedBase = base.SelectedBase;

    static readonly SessionEvent<Action<BaseInfo>> OnBaseSelectedHeld = new();
    public static event Action<BaseInfo>? OnBaseSelected
    {
        add => OnBaseSelectedHeld.Add(value);
        remove => OnBaseSelectedHeld.Remove(value);
    }
    static readonly SessionEvent<Action> OnCloseOortHeld = new();
    public static event Action? OnCloseOort
    {
        add => OnCloseOortHeld.Add(value);
        remove => OnCloseOortHeld.Remove(value);
    }
    static readonly SessionEvent<Action<OortDistanceState, OortDistanceState>> OnOortDistanceStateChangedHeld = new();
    public static event Action<OortDistanceState, OortDistanceState>? OnOortDistanceStateChanged
    {
        add => OnOortDistanceStateChangedHeld.Add(value);
        remove => OnOortDistanceStateChangedHeld.Remove(value);
    }

    static readonly SessionLocal<Action<OortDistanceState, float>?> _distanceStateUpdateHeld = new();
    static ref Action<OortDistanceState, float>? _distanceStateUpdate => ref _distanceStateUpdateHeld.Ref;

    /// <summary>
    /// The distance state with the camera's distance, for the radar screens to scale their panel by. The map keeps its
    /// state at the whole cloud and raises this nowhere, so the panel keeps the size its window gives it.
    /// </summary>
    public static event Action<OortDistanceState, float>? OnOortDistanceStateUpdate
    {
        add => _distanceStateUpdate += value;
        remove => _distanceStateUpdate -= value;
    }

    public OortDistanceState oortDistanceState { get; set; }

    /// <summary>The relation whose bases the asteroid panel lists.</summary>
    public DiplomacyRelationInfo? relationship
    {
        get => _relationship;
        set
        {
            _relationship = value;
            AsteroidSelectionPanelView.UpdateAsteroidSelectionPanel();
        }
    }

    public override BaseInfo? SelectedBase =>
        _selectedBase switch
        {
            null => null,
            { IsOwn: true } => base.SelectedBase,
            _ => _selectedBase,
        };

    public override void selectBase(BaseInfo baseInfo)
    {
        _selectedBase = baseInfo;
        OnBaseSelectedHeld.Handlers?.Invoke(baseInfo);
    }

    public void selectBaseOnAsteroidsPanel(DiplomacyBaseInfo? baseInfo) => _selectedBase = baseInfo;

    /// <summary>Leaving the map hands the interface back to the plain rules.</summary>
    public override bool isAccessToLoadScene(string scene)
    {
        AppGlobalVariables.setUIStrategy = new BaseUIStrategy();
        OnCloseOortHeld.Handlers?.Invoke();
        return base.isAccessToLoadScene(scene);
    }

    public override List<OortAsteroidModel>? AllUserBasesForComponent(Component? component)
    {
        if (component is not AsteroidSelectionPanelView)
            return base.AllUserBasesForComponent(component);
        if (_relationship is { } relation)
        {
            var type = relation.relationship switch
            {
                DiplomacyRelationship.AI => OortEntityType.ALIEN_ASTEROID,
                DiplomacyRelationship.UNION => OortEntityType.ALLY_ASTEROID,
                DiplomacyRelationship.NEUTRAL => OortEntityType.NEUTRAL_ASTEROID,
                _ => OortEntityType.ENEMY_ASTEROID,
            };
            return [.. relation.bases.Select(known => new OortAsteroidModel(type, relation.userName, known.id, ""))];
        }
        return [.. PlayerModel.CurrPlayer?.Bases.Select(own => own.OortModel) ?? []];
    }

    /// <summary>The map shows the whole cloud; the radar screens hear of it when asked to or when it changed.</summary>
    public void SetDistanceState(OortDistanceState state, bool fire)
    {
        var previous = oortDistanceState;
        oortDistanceState = state;
        if (fire || previous != state)
            OnOortDistanceStateChangedHeld.Handlers?.Invoke(previous, state);
    }
}
