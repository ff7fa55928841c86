/*
 * Holds the map's shared state for one session and tells listeners when it changes. Constructing a
 * model publishes it as Instance, and setters such as selectedSector and currentBase store the
 * value first and then notify through Binding, so handlers read the new state. Relations and
 * radars are kept in dictionaries filled through AddRelationship and radarByBase. Dealloc ends the
 * model's life by setting those dictionaries to null, after which the lookups return null and the
 * changes do nothing.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Oort;

/// <summary>
/// The map screen's binding model: the players seen on the map with their relation and bases, the selected base,
/// the map's filter and the radars of the sector screens.
/// </summary>
public class OortModel : IDealloc
{
    /// <summary>
    /// Null only after Dealloc, which is how radarByBase knows to stop making radars.
    /// </summary>
    Dictionary<string, RadarInfo>? _radarsMap = [];
    Dictionary<string, DiplomacyRelationInfo>? _relationshipMap = [];
    Dictionary<long, RadarAutoInspectionObserver>? _autoInspectionsMap = [];
    readonly Dictionary<string, CommandData?> _actualBasesMap = [];
    RadarSectorInfo? _selectedSector;
    FilterOortBasesFlags _filterFlag = FilterOortBasesFlags.All;
    List<DiplomacyBaseInfo>? _allBasesWithMySpies;
    RadarInfo? _currentRadar;
    DiplomacyBaseInfo? _currBase;

    public OortModel()
    {
        Instance = this;
        // Each property goes through the matching setter, so writing by way of a binding has the
        // same side effects as assigning directly.
        currentRadarProperty = new(() => currentRadar, value => currentRadar = value);
        currentBaseProperty = new(() => currentBase, value => currentBase = value);
        selectedSectorProperty = new(() => selectedSector, value => selectedSector = value);
    }

    public static OortModel? Instance
    {
        get => InSession<OortModel?>.Value;
        private set => InSession<OortModel?>.Value = value;
    }

    public event Action<DiplomacyBaseInfo?>? OnCurrentBaseChange;

    public BindingProperty<RadarInfo?> currentRadarProperty { get; }
    public BindingProperty<DiplomacyBaseInfo?> currentBaseProperty { get; }
    public BindingProperty<RadarSectorInfo?> selectedSectorProperty { get; }

    public int configMaxSpeed { get; set; }
    public float configOortUpdateTimeInSeconds { get; set; }
    public float lastUpdatingTime { get; set; }

    /// <summary>
    /// A live view of the inner dictionary rather than a snapshot, so later additions and removals
    /// show through it; null after Dealloc.
    /// </summary>
    public IReadOnlyDictionary<string, DiplomacyRelationInfo>? relationshipMap => _relationshipMap;
    public Dictionary<string, CommandData?> actualBasesMap => _actualBasesMap;
    public Dictionary<long, RadarAutoInspectionObserver>? autoInspectionsMap => _autoInspectionsMap;

    public BaseLocationInfo? zoomedLocationInfo { get; set; }
    public bool isShowRadarSector { get; set; }
    public StartSelectedBaseInfo startSelectedBaseInfo { get; set; } =
        new(null, false, -1, (OortEntityType)(-1), false);

    /// <summary>The number of own bases at the last refresh of the bases.</summary>
    public int allMyBasesCount { get; set; }
    public bool isFirstLoad { get; set; }

    /// <summary>Whether the own asteroid was in the start nebula at the last check.</summary>
    public bool isOwnNube { get; set; }

    public FilterOortBasesFlags filterFlag
    {
        get => _filterFlag;
        set
        {
            _filterFlag = value;
            Binding.dataModelChanged(this, nameof(filterFlag));
        }
    }

    public List<DiplomacyBaseInfo>? allBasesWithMySpies
    {
        get => _allBasesWithMySpies;
        set
        {
            _allBasesWithMySpies = value;
            Binding.dataModelChanged(this, nameof(allBasesWithMySpies));
        }
    }

    public RadarInfo? currentRadar
    {
        get => _currentRadar;
        set
        {
            _currentRadar = value;
            Binding.dataModelChanged(this, nameof(currentRadar));
        }
    }

    public RadarSectorInfo? selectedSector
    {
        get => _selectedSector;
        set
        {
            // The old sector is cleared before the new one is marked, so selecting the same sector
            // again leaves it selected; in the reverse order it would end up unselected. Null just
            // clears the selection.
            _selectedSector?.isSelected = false;
            _selectedSector = value;
            _selectedSector?.isSelected = true;
            // currentRadar itself is not reassigned here, so its listeners have to be told
            // explicitly that a selection inside the map changed.
            currentRadarProperty.dataChanged();
            Binding.dataModelChanged(this, nameof(selectedSector));
        }
    }

    public DiplomacyBaseInfo? currentBase
    {
        get => _currBase;
        set
        {
            _currBase = value;
            // Runs after the field is set and before the binding notification, so subscribers
            // already see the new base in currentBase. Assigning the same base again still
            // notifies.
            OnCurrentBaseChange?.Invoke(value);
            Binding.dataModelChanged(this, nameof(currentBase));
        }
    }

    /// <summary>Reading the shown location places each base on the map, in its nebula while the player is in one.</summary>
    public void AddRelationship(string name, DiplomacyRelationInfo relation)
    {
        if (_relationshipMap is null)
            return;
        foreach (var known in relation.diplomacyBases)
            _ = known.ShownLocationInfo;
        // Replaces a relation already stored under the same name instead of throwing.
        _relationshipMap[name] = relation;
    }

    public void RemoveRelationship(string name) => _relationshipMap?.Remove(name);

    public void ClearRelationships() => _relationshipMap?.Clear();

    /// <summary>
    /// Null means either an unknown name or a model already deallocated.
    /// </summary>
    public DiplomacyRelationInfo? GetRelationship(string name) => _relationshipMap?.GetValueOrDefault(name);

    /// <summary>The radar of a base, made empty on first use; without an owner, the current player's.</summary>
    public RadarInfo? radarByBase(long baseId, string? userName = null)
    {
        if (_radarsMap is null)
            return null;
        string key = OortUtils.keyByBase(baseId, userName ?? "");
        // The update time is copied in when the radar is made, so configOortUpdateTimeInSeconds
        // must be set before the first request for a base; later requests return the same stored
        // radar.
        if (!_radarsMap.TryGetValue(key, out var radar))
            _radarsMap[key] = radar = new RadarInfo(configOortUpdateTimeInSeconds);
        return radar;
    }

    public void Dealloc()
    {
        // A newer model may have taken over Instance, and it must stay registered when this one is
        // released.
        if (Instance == this)
            Instance = null;
        // Clearing before dropping the reference also empties the dictionary for anyone still
        // holding it.
        _radarsMap?.Clear();
        _radarsMap = null;
        _relationshipMap?.Clear();
        _relationshipMap = null;
        _autoInspectionsMap?.Clear();
        _autoInspectionsMap = null;
        startSelectedBaseInfo.baseInfo = null;
        startSelectedBaseInfo.isNeedToSelect = false;
    }
}
