using Quorvane.Client.Base;
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Oort;

/// <summary>What the player's radars have revealed of others (asteroids, nebulae, trade stations) and the selection in the radar.</summary>
/// <remarks>It lives from login to logout and passes on every change of a radar, of diplomacy and of the missions.</remarks>
public class OortModel2 : Observable, IObserver
{
    readonly List<RadarModel> _observedRadars = [];
    readonly Dictionary<long, DiplomacyBaseInfo> _ownAsteroidsDiplomacyBaseInfo = [];
    readonly List<DiplomacyBaseInfo> _asteroidsInRadars = [];
    readonly List<OortNebulaModel> _nebulas = [];
    readonly List<OortTradeStationModel> _tradeStations = [];
    readonly Observable _selectedItemInHexObservable = new();
    readonly Observable _selectedHexObservable = new();

    // Every sync gives the player a new missions model; the handler moves to the one he has now.
    static readonly SessionLocal<MissionsChangeSubscription> _missionsChangeHeld = new(() => new(OnMissionsChanged));
    static MissionsChangeSubscription _missionsChange => _missionsChangeHeld.Value;

    public static OortModel2? Instance
    {
        get => InSession<OortModel2?>.Value;
        private set => InSession<OortModel2?>.Value = value;
    }

    public IReadOnlyList<DiplomacyBaseInfo> AsteroidsInRadars => _asteroidsInRadars;
    public IReadOnlyList<OortTradeStationModel> TradeStations => _tradeStations;
    public int SelectedHexInd { get; private set; } = -1;
    public int SelectedItemInHexInd { get; private set; } = -1;
    public RadarModel.Hex? SelectedHex => BaseView2.ShownBase?.Starbase?.RadarContents?.GetHexByInd(SelectedHexInd);
    public OortEntityModel? SelectedItemInHex => SelectedHex?.GetItem(SelectedItemInHexInd);

    public static void OnLogin()
    {
        OnLogout();
        Instance = new OortModel2();
        DiplomacyService.OnDiplomacyChange += OnDiplomacyChanged;
        _missionsChange.Follow(PlayerModel.CurrPlayer?.Missions);

        // The radars came with the player's bases, before there was a model to take their asteroids' records.
        foreach (var radar in RadarModel.OfCurrentPlayer())
            radar.RegisterAsteroidRecords();
    }

    public static void OnLogout()
    {
        Instance?.ClearObservers();
        Instance?.ObserveOnly([]);
        Instance = null;
        DiplomacyService.OnDiplomacyChange -= OnDiplomacyChanged;
        _missionsChange.Follow(null);
    }

    /// <summary>Makes the model observe exactly the radars of the current player's bases.</summary>
    public static void UpdateObservedRadars()
    {
        if (Instance is null)
            return;

        Instance.ObserveOnly(RadarModel.OfCurrentPlayer());

        // The data that brought the radars may also have replaced the missions model.
        if (_missionsChange.Follow(PlayerModel.CurrPlayer?.Missions))
            Instance.NotifyObservers();
    }

    public static void OnDiplomacyChanged(DiplomacyChangedReason reason) => Instance?.NotifyObservers();

    public static void OnMissionsChanged(MissionInfo? mission) => Instance?.NotifyObservers();

    public void UpdateData(IObservable observable) => NotifyObservers();

    /// <summary>The record of an asteroid: the live one of an own base, else diplomacy's, else the one a radar has seen.</summary>
    public DiplomacyBaseInfo? GetBase(string ownerName, long id, string stringId)
    {
        if (ownerName == PlayerModel.CurrPlayerName)
            return _ownAsteroidsDiplomacyBaseInfo.GetValueOrDefault(id)
                ?? (_ownAsteroidsDiplomacyBaseInfo[id] = new DiplomacyOwnBaseInfo(id));

        return DiplomacyService.instance.GetBase(ownerName, id) ?? SeenInRadars(ownerName, id, stringId);
    }

    /// <summary>Looked up for every asteroid on the map at each change of detail, so without a closure.</summary>
    DiplomacyBaseInfo? SeenInRadars(string ownerName, long id, string stringId)
    {
        foreach (var record in _asteroidsInRadars)
            if (Stands(record, ownerName, id, stringId))
                return record;
        return null;
    }

    public void CreateOrUpdateBase(string ownerName, long id, string stringId, CommandData baseData) =>
        CreateOrUpdateBase(ownerName, id, stringId, new DiplomacyBaseInfo(baseData, ownerName));

    public void CreateOrUpdateBase(string ownerName, long id, string stringId, DiplomacyBaseInfo updatedBase)
    {
        // Matched without the kind: a record from before a war or a union would otherwise stay and hide the new one.
        _asteroidsInRadars.RemoveAll(Seen(ownerName, id, stringId));
        if (ownerName != PlayerModel.CurrPlayerName || PlayerModel.CurrPlayer?.GetBaseModel(id) is null)
            AddBaseToRadar(updatedBase);
        NotifyObservers();
    }

    public void AddBaseToRadar(DiplomacyBaseInfo record) => _asteroidsInRadars.Add(record);

    public void RemoveBaseFromRadar(OortEntityType type, string ownerName, long id, string stringId)
    {
        var index = _asteroidsInRadars.FindLastIndex(record =>
            OortAsteroidModel.CompareAsteroids(
                record.GetOortType(),
                record.relationship?.userName,
                record.id,
                record.StringId,
                type,
                ownerName,
                id,
                stringId
            )
        );
        if (index >= 0)
            _asteroidsInRadars.RemoveAt(index);
    }

    public OortNebulaModel? GetNebula(string nebulaId) => _nebulas.Find(nebula => nebula.NebulaId == nebulaId);

    public void AddOrUpdateNebula(OortNebulaModel nebula)
    {
        if (GetNebula(nebula.NebulaId) is { } known)
            known.UpdateFrom(nebula);
        else
            _nebulas.Add(nebula);
    }

    /// <summary>Merges the cloud's nebulae into the kept ones, consuming the given list.</summary>
    public void UpdateNebulas(List<OortNebulaModel> updated) => ListUtils.UpdateList(_nebulas, updated);

    /// <summary>Merges the cloud's trade stations into the kept ones, consuming the given list.</summary>
    public void UpdateTradeStations(List<OortTradeStationModel> updated) =>
        ListUtils.UpdateList(_tradeStations, updated);

    public void AddSelectedItemInHexObserver(IObserver observer) => _selectedItemInHexObservable.AddObserver(observer);

    public void RemoveSelectedItemInHexObserver(IObserver observer) =>
        _selectedItemInHexObservable.RemoveObserver(observer);

    public void AddSelectedHexObserver(IObserver observer) => _selectedHexObservable.AddObserver(observer);

    public void RemoveSelectedHexObserver(IObserver observer) => _selectedHexObservable.RemoveObserver(observer);

    public void SetSelectedItemInHex(int ind, bool forceUpdate)
    {
        if (ind == SelectedItemInHexInd && !forceUpdate)
            return;

        SelectedItemInHexInd = ind;
        _selectedItemInHexObservable.NotifyObservers();
    }

    public void SetSelectedHexInd(int hexInd, int indInHex, bool forceUpdate)
    {
        SetSelectedItemInHex(indInHex, forceUpdate);
        if (hexInd == SelectedHexInd && !forceUpdate)
            return;

        SelectedHexInd = hexInd;
        _selectedHexObservable.NotifyObservers();
    }

    void ObserveOnly(List<RadarModel> radars)
    {
        foreach (var gone in _observedRadars.Except(radars))
            gone.RemoveObserver(this);
        foreach (var radar in radars)
            radar.AddObserver(this);
        _observedRadars.Clear();
        _observedRadars.AddRange(radars);
    }

    static Predicate<DiplomacyBaseInfo> Seen(string ownerName, long id, string stringId) =>
        record => Stands(record, ownerName, id, stringId);

    /// <summary>Whether a radar record stands for the given asteroid, whatever its kind.</summary>
    static bool Stands(DiplomacyBaseInfo record, string ownerName, long id, string stringId) =>
        OortAsteroidModel.CompareAsteroids(
            record.relationship?.userName,
            record.id,
            record.StringId,
            ownerName,
            id,
            stringId
        );
}
