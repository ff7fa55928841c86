/*
 * Switches a marker's children on and off from each base record that reaches DataHasChanged, using
 * the filter flags of the map model, which has to be set beforehand. EnableHook passes on a record
 * that is already known, so a marker enabled later catches up. The selection ring runs on its own
 * path: Init subscribes to the map's current-base event, Dealloc unsubscribes, and the handler
 * compares the event's base with the marker's own record.
 */
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Oort;

/// <summary>
/// The marker of a base on the star map: its relation's icon, name, owner and coordinates as the map's filters allow,
/// and a selection ring while it is the map's current base.
/// </summary>
public class StarObserverBehaviour : BaseRecursiveDataTypeObserverBehaviour<DiplomacyBaseInfo>
{
    const float NubeUsernameHeight = 1;
    const float UsernameHeight = 1.3f;

    [Wired(Optional = true)]
    internal SceneObject? _goOwn,
        _goUnion,
        _goEnemy,
        _goAi,
        _goNeutral,
        _goClan,
        _goLabel,
        _goLocation,
        _goUsername,
        _goSelection;

    OortModel? _model;
    bool _isNube;
    SphereCollider? _collider;
    bool _isAccess;

    /// <summary>Set by whatever learns that the marker is on screen; the grid marks only those.</summary>
    public bool isVissible { get; set; }

    public OortModel? model
    {
        get => _model;
        set => _model = value;
    }

    public bool IsAccess => _isAccess;
    public SphereCollider? Collider => _collider;

    public override void Init()
    {
        isVissible = false;
        base.Init();
        // With no map instance at this moment there is no subscription, and the ring gets no
        // current-base events.
        if (OortModel.Instance is { } map)
            map.OnCurrentBaseChange += OnCurrentBaseChange;
    }

    public override void Dealloc()
    {
        base.Dealloc();
        // While subscribed, the map holds this marker through its event; dropping the handler ends
        // both the reference and the calls.
        if (OortModel.Instance is { } map)
            map.OnCurrentBaseChange -= OnCurrentBaseChange;
        _model = null;
    }

    protected override void EnableHook()
    {
        base.EnableHook();
        _collider = SceneObject.Get<Collider>() as SphereCollider;
        if (_data is { } known)
            DataChanged(Key, known);
    }

    public override void DataHasChanged(string key, DiplomacyBaseInfo? data)
    {
        base.DataHasChanged(key, data);
        SetValueToListener(data, SceneObject);
        // Without the union icon, a map model or a record, nothing below runs, and the children
        // and IsAccess keep their earlier state.
        if (_goUnion == null || _model is not { } map || data is null)
            return;
        var relationship = data.relationship?.relationship ?? DiplomacyRelationship.NEUTRAL;
        var flags = map.filterFlag;
        bool access = OortUtils.isFilterFlag(flags, relationship);
        bool ownNube = ScienceService.instance.isOwnNube;
        // Has to be read before access is cleared below: in the own nube, a neutral base that
        // passes the filter has its username lowered from 1.3 to 1 and loses its label and
        // coordinates.
        _isNube = ownNube && access && relationship == DiplomacyRelationship.NEUTRAL;

        _goOwn?.SetActive(access && relationship == DiplomacyRelationship.OWN);
        _goUnion.SetActive(access && relationship == DiplomacyRelationship.UNION);
        _goAi?.SetActive(access && relationship == DiplomacyRelationship.AI);
        _goEnemy?.SetActive(access && relationship == DiplomacyRelationship.ENEMY);
        _goNeutral?.SetActive(access && relationship == DiplomacyRelationship.NEUTRAL);
        _goClan?.SetActive(false);
        if (_goUsername != null)
        {
            var place = _goUsername.Transform.LocalPosition;
            _goUsername.Transform.LocalPosition = place with { Y = _isNube ? NubeUsernameHeight : UsernameHeight };
            _goUsername.SetActive(access && OortUtils.isFilterFlag(flags, FilterOortBasesFlags.QuorvaneNames));
        }
        // The icons and the username are already set from the unreduced value; from here access
        // governs only the label, the coordinates and IsAccess.
        if (_isNube)
            access = false;
        if (ownNube && relationship == DiplomacyRelationship.OWN)
        {
            access = false;
            _goLocation?.SetActive(false);
        }
        else
            _goLocation?.SetActive(access && OortUtils.isFilterFlag(flags, FilterOortBasesFlags.Coordinates));
        _goLabel?.SetActive(access && OortUtils.isFilterFlag(flags, FilterOortBasesFlags.AsteroidNames));
        _isAccess = access;
    }

    /// <summary>
    /// Compares by reference, so another record object with the same contents leaves the ring off,
    /// as does a null base.
    /// </summary>
    public void OnCurrentBaseChange(DiplomacyBaseInfo? current) =>
        _goSelection?.SetActive(current is not null && ReferenceEquals(current, _data));
}
