using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>The hexes around one of the player's bases with what its radar sees in them.</summary>
/// <remarks>A hex's position in the list is its index in the grid. An update time of 0 makes the polling ask again.</remarks>
public class RadarModel(
    long baseId,
    List<RadarModel.RadarHex> hexes,
    long lastUpdateSingleplayerTime,
    long lastUpdateMultiplayerContentTime
) : Observable
{
    /// <summary>How near to a hex's centre an object known from elsewhere must lie to be placed in the radar.</summary>
    public const float AddingToRadarDistanceTreshold = 0.3f;

    List<RadarHex> _hexes = hexes;

    /// <summary>The asteroids as the record told them, for a map model that did not exist yet when the radar was read.</summary>
    internal List<CommandData> AsteroidItems { get; set; } = [];

    /// <summary>A hex of a radar as the rest of the game reads it.</summary>
    public interface Hex
    {
        long Id { get; }
        int Index { get; }
        IReadOnlyList<OortEntityModel> Items { get; }
        int ItemsCount { get; }
        bool Inspected { get; }
        bool IsInspecting { get; }
        bool IsExplored { get; }

        /// <summary>Until this server time a view still shows an inspected hex as not inspected.</summary>
        long DelayedInspectionEndTime { get; }
        OortEntityModel? FirstSelectableItem { get; }

        /// <summary>None when the radar's base is no longer the player's.</summary>
        OortLocationModel? CalcCenterCoo();
        OortEntityModel? GetItem(int ind);
        OortExploredEntity? GetExploredItem();
        int GetItemInd(OortEntityModel? model);
        bool Contains(OortEntityModel? model);
    }

    public long BaseId { get; private set; } = baseId;
    public long LastUpdateSingleplayerTime { get; private set; } = lastUpdateSingleplayerTime;
    public long LastUpdateMultiplayerContentTime { get; internal set; } = lastUpdateMultiplayerContentTime;

    /// <summary>A new list, which may be walked while the radar changes.</summary>
    public List<Hex> Hexes => [.. _hexes];
    public int HexesCount => _hexes.Count;

    public static List<RadarModel> OfCurrentPlayer() =>
        [.. PlayerModel.CurrPlayer?.Bases.Select(home => home.Starbase?.RadarContents).OfType<RadarModel>() ?? []];

    /// <summary>Takes over another radar's hexes and times without telling the observers.</summary>
    public void UpdateFrom(RadarModel updatedModel)
    {
        BaseId = updatedModel.BaseId;
        _hexes = updatedModel._hexes;
        LastUpdateSingleplayerTime = updatedModel.LastUpdateSingleplayerTime;
        LastUpdateMultiplayerContentTime = updatedModel.LastUpdateMultiplayerContentTime;
        AsteroidItems = updatedModel.AsteroidItems;
    }

    /// <summary>A radar that shares this one's hexes.</summary>
    public RadarModel Clone() =>
        new(BaseId, [.. _hexes], LastUpdateSingleplayerTime, LastUpdateMultiplayerContentTime)
        {
            AsteroidItems = AsteroidItems,
        };

    public Hex? GetHexByInd(int ind) => _hexes.ElementAtOrDefault(ind);

    public Hex? GetHexById(long hexId) => FindHex(hexId);

    /// <summary>None for a nebula, which may lie in several hexes.</summary>
    public Hex? GetHexContainingItem(OortEntityModel? model) =>
        model is { Type: OortEntityType.NEBULA } ? null : HexContaining(model);

    public bool Contains(OortEntityModel? model) => HexContaining(model) is not null;

    // Walked without a closure: the map asks it of each of its objects as the radar's contents change.
    RadarHex? HexContaining(OortEntityModel? model)
    {
        for (var index = 0; index < _hexes.Count; index++)
            if (_hexes[index].Contains(model))
                return _hexes[index];
        return null;
    }

    public bool ShouldBeAddedToRadarFromOtherSources(IReadonlyOortLocationModel? objectPos) =>
        ClosestHex(objectPos, AddingToRadarDistanceTreshold) is not null;

    public void OnSinglePlayerContentsUpdateSent() => LastUpdateSingleplayerTime = AppGlobalVariables.ServerTick;

    public void OnMultiPlayerContentsUpdateSent() => LastUpdateMultiplayerContentTime = AppGlobalVariables.ServerTick;

    public void ForceRadarUpdate() => LastUpdateSingleplayerTime = LastUpdateMultiplayerContentTime = 0;

    public void OnStarbaseSwitchCompleted() => ForceRadarUpdate();

    public void OnStarbaseRadarRadiusChanged() => ForceRadarUpdate();

    public void OnMissionBattleFinished() => ForceRadarUpdate();

    public void OnAsteroidJumped()
    {
        ForceRadarUpdate();
        NotifyObservers();
    }

    public void OnHexInspectionStarted(long hexId) => ChangeHex(hexId, hex => hex.IsInspecting = true);

    public void OnHexInspectionEnded(long hexId) =>
        ChangeHex(hexId, hex => (hex.Inspected, hex.IsInspecting) = (true, false));

    /// <summary>Adds what an inspection found, unless the hex holds it already (a sector may be asked twice).</summary>
    public void AddExplorationResult(OortEntityModel? foundEntity, long hexId)
    {
        if (foundEntity is not null && FindHex(hexId) is { } found && !found.Contains(foundEntity))
            ChangeHex(hexId, hex => hex.items.Add(foundEntity));
    }

    public override string ToString() =>
        $"[RadarModel: baseId = {BaseId}, Hexes count={HexesCount}, Hexes=\n{string.Concat(_hexes.Select(hex => "\n\t" + hex))}]";

    static IReadonlyOortLocationModel? CenterOf(long baseId) => PlayerModel.CurrPlayer?.GetBaseModel(baseId)?.Location;

    internal List<RadarHex> HexList => _hexes;

    internal RadarHex? FindHex(long hexId) => _hexes.Find(hex => hex.Id == hexId);

    internal RadarHex? ClosestHex(IReadonlyOortLocationModel? location, float maxDistance) =>
        _hexes.ElementAtOrDefault(GeometryUtils.GetClosestHexInd(CenterOf(BaseId), location, HexesCount, maxDistance));

    internal void ChangeHex(long hexId, Action<RadarHex> change)
    {
        if (FindHex(hexId) is not { } hex)
            return;

        change(hex);
        NotifyObservers();
    }

    /// <summary>One sector of a radar with the map entities in it.</summary>
    public class RadarHex(
        long radarBaseId,
        long id,
        int index,
        List<OortEntityModel> items,
        bool inspected,
        bool explored,
        long delayedInspectionEndTime
    ) : Hex
    {
        internal readonly List<OortEntityModel> items = items;

        public long Id { get; } = id;
        public int Index { get; } = index;
        public bool Inspected { get; internal set; } = inspected;
        public bool IsInspecting { get; internal set; }
        public bool IsExplored { get; internal set; } = explored;
        public long DelayedInspectionEndTime { get; } = delayedInspectionEndTime;
        public IReadOnlyList<OortEntityModel> Items => items;
        public int ItemsCount => items.Count;
        public OortEntityModel? FirstSelectableItem => items.Find(item => item.IsSelectableInRadar);

        /// <summary>A moment within the next five seconds, so that freshly read hexes light up one after another.</summary>
        public static long GetDelayedInspectionRandomEndTime() =>
            AppGlobalVariables.ServerTick + MathUtil.random(500, 4999);

        public OortLocationModel? CalcCenterCoo() =>
            CenterOf(radarBaseId) is { } center ? GeometryUtils.GetRadarHexCenter(center, Index) : null;

        public OortEntityModel? GetItem(int ind) => items.ElementAtOrDefault(ind);

        public OortExploredEntity? GetExploredItem() => items.OfType<OortExploredEntity>().FirstOrDefault();

        public int GetItemInd(OortEntityModel? model)
        {
            if (model is null)
                return -1;
            // A loop rather than a predicate, which would be made anew for each hex that is asked.
            for (var index = 0; index < items.Count; index++)
                if (model.Equals(items[index]))
                    return index;
            return -1;
        }

        public bool Contains(OortEntityModel? model) => GetItemInd(model) >= 0;

        public RadarHex Clone() =>
            new(radarBaseId, Id, Index, [.. items], Inspected, IsExplored, DelayedInspectionEndTime)
            {
                IsInspecting = IsInspecting,
            };

        public override string ToString() =>
            $"[RadarHex: Ind={Index}, Id={Id}, Insp={Inspected}, Items={ItemsCount}:{string.Concat(items.Select(item => item + ",\n"))}]";
    }
}
