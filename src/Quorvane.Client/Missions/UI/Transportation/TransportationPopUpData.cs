/*
 * Holds the two chosen bases and one TransportationData for each kind of goods. Setting either
 * base remembers it and rebuilds the rows through UpdateAllResources, which needs both bases and
 * does nothing until then. A rebuilt row starts without tax, so HandleTax has to run after a
 * rebuild and before amounts after tax are read. The active tab, isTransportCyborgs, decides which
 * rows getSendingResources returns.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Missions;

/// <summary>
/// The model of the transportation window: the player's bases to send from and to, and for each kind of goods what
/// may go and what arrives after the tax of the distance.
/// </summary>
public class TransportationPopUpData
{
    const float Pi = 3.1415927f;

    static readonly EntityType[] Resources = [EntityType.Minerals, EntityType.Microchip, EntityType.Minibot];
    static readonly EntityType[] Cyborgs = [EntityType.Worker, EntityType.Pilot, EntityType.Spy];

    IReadonlyBaseModel? _currentSourceBase;
    IReadonlyBaseModel? _currentDestinationBase;

    /// <summary>
    /// Sends from the base on screen to the last other base in the list. If the shown base is not
    /// listed, or is the sole one, the first two entries are taken, and a missing entry leaves its
    /// end null.
    /// </summary>
    public TransportationPopUpData(List<IReadonlyBaseModel> bases)
    {
        AllBases = bases;
        var shown = bases.Find(home => home.Id == BaseView2.ShownBaseId);
        var other = bases.LastOrDefault(home => home != shown);
        // The source is assigned first, while the destination is still null, so the rows are built
        // once, by the second assignment.
        if (shown is not null && other is not null)
            (CurrentSourceBase, CurrentDestinationBase) = (shown, other);
        else
            (CurrentSourceBase, CurrentDestinationBase) = (bases.ElementAtOrDefault(0), bases.ElementAtOrDefault(1));
    }

    public List<IReadonlyBaseModel> AllBases { get; private set; }

    /// <summary>A chosen end is remembered for the next opening, pictured, and the amounts follow it.</summary>
    void OnBaseChosen(IReadonlyBaseModel? chosen, Action<long, string> remember)
    {
        // Clearing an end keeps the remembered id, the sprite name and the rows as they were.
        if (chosen is null)
            return;
        remember(chosen.Id, AtlasManager.GetBaseIconPicName(chosen.Type));
        UpdateAllResources();
    }

    public IReadonlyBaseModel? CurrentSourceBase
    {
        get => _currentSourceBase;
        set
        {
            // The field must be set before OnBaseChosen, because the rebuild reads the fields.
            _currentSourceBase = value;
            OnBaseChosen(
                value,
                (id, sprite) =>
                    (AppGlobalVariables.LastSourceBaseInTransportationPopup, SourceBaseSpriteName) = (id, sprite)
            );
        }
    }

    public IReadonlyBaseModel? CurrentDestinationBase
    {
        get => _currentDestinationBase;
        set
        {
            _currentDestinationBase = value;
            OnBaseChosen(
                value,
                (id, sprite) =>
                    (AppGlobalVariables.LastDestinationBaseInTransportationPopup, DestinationBaseSpriteName) = (
                        id,
                        sprite
                    )
            );
        }
    }

    /// <summary>The bases that may receive: all but the source; the destination moves off the source when needed.</summary>
    public List<IReadonlyBaseModel> AllDestinationBases
    {
        // Reading this can change the model: if the current destination is not among the listed
        // bases, the first of them is chosen, which also rebuilds the rows. With no base left to
        // list, the destination stays as it is. Each read makes a new list.
        get
        {
            var bases = AllBases.FindAll(home => home.Id != _currentSourceBase?.Id);
            if (bases.Count > 0 && !bases.Exists(home => home.Id == _currentDestinationBase?.Id))
                CurrentDestinationBase = bases[0];
            return bases;
        }
    }

    /// <summary>
    /// The rows stay null until both ends have been chosen, and a rebuild replaces the objects, so
    /// fetch a row anew instead of keeping it.
    /// </summary>
    public TransportationData? MineralsData { get; private set; }
    public TransportationData? MicrochipsData { get; private set; }
    public TransportationData? MinibotsData { get; private set; }
    public TransportationData? WorkersData { get; private set; }
    public TransportationData? PilotsData { get; private set; }
    public TransportationData? SpiesData { get; private set; }

    public DateTime arrivalTime { get; set; }
    public long Duration { get; set; }
    public string SourceBaseSpriteName { get; private set; } = "";
    public string DestinationBaseSpriteName { get; private set; } = "";
    public bool isTransportCyborgs { get; set; }

    public bool HasBothBases => _currentSourceBase is not null && _currentDestinationBase is not null;

    public TransportationData? GetTransportationDataByEntityType(EntityType type) =>
        type switch
        {
            EntityType.Minerals => MineralsData,
            EntityType.Microchip => MicrochipsData,
            EntityType.Minibot => MinibotsData,
            EntityType.Worker => WorkersData,
            EntityType.Pilot => PilotsData,
            EntityType.Spy => SpiesData,
            _ => null,
        };

    public List<TransportationData> GetResourcesToSend() => Of(Resources);

    public List<TransportationData> GetCyborgsToSend() => Of(Cyborgs);

    /// <summary>What the active tab sends; kinds of which nothing is chosen stay out.</summary>
    public List<ResourceInfo> getSendingResources =>
        [
            .. (isTransportCyborgs ? GetCyborgsToSend() : GetResourcesToSend())
                .Where(data => data.currentQuantity >= 1)
                .Select(data => new ResourceInfo(data.type, data.currentQuantity)),
        ];

    /// <summary>
    /// Gives -1 while an end is missing, which callers must tell from a real duration. The other
    /// value that the price calculation hands out is dropped.
    /// </summary>
    public long GetTravelingTime()
    {
        if (_currentSourceBase is not { } source || _currentDestinationBase is not { } destination)
            return -1;
        MissionPriceCalculator.GetMissionPrice(
            source.Id,
            destination.Location,
            MissionType.CYBORGS_TRANSPORTATION,
            null,
            false,
            out var duration,
            out _
        );
        return duration;
    }

    /// <summary>Nothing within twice the source's radar reach; beyond it, a share that grows with the distance.</summary>
    public static float GetTransportationTax(IReadonlyBaseModel source, IReadonlyBaseModel destination)
    {
        float radius = OortCloudConfig.Instance.oortCloudRadius;
        float distance = GeometryUtils.distanceBetweenLocations(source.Location, destination.Location, radius);
        // A radar radius of 2 gives 2 * 2.5 = 5 sector radii free of tax; without a starbase the
        // factor is 2 * 0.5 = 1.
        float freeRange =
            2 * StarbaseConfig.Instance.radarSectorRadiusInKm * ((source.Starbase?.RadarRadius ?? 0) + 0.5f);
        if (distance <= freeRange)
            return 0;
        // The radius times Pi is half the circumference of a circle of that radius. A distance of
        // half that length costs 0.5 of the configured tax, and the clamp keeps the share at or
        // below the full configured tax.
        return Math.Clamp(distance / (radius * Pi), 0, 1) * MissionConfig.Instance.transportationTax;
    }

    /// <summary>Only resources pay the tax: the cyborgs' mission carries every one of them.</summary>
    public void HandleTax()
    {
        if (_currentSourceBase is not { } source || _currentDestinationBase is not { } destination)
            return;
        float tax = GetTransportationTax(source, destination);
        // The cyborg rows are left at the default tax of 0, so they arrive in full.
        foreach (var data in GetResourcesToSend())
            data.tax = tax;
    }

    /// <summary>
    /// Reads the stocks of both bases afresh while keeping the chosen amounts, cut to what the
    /// source now holds: 80 chosen with 50 left becomes 50. The old rows remain if an end is
    /// missing.
    /// </summary>
    public void UpdateAllResources()
    {
        if (_currentSourceBase is not { } source || _currentDestinationBase is not { } destination)
            return;
        MineralsData = Rebuilt(EntityType.Minerals, MineralsData, source, destination);
        MicrochipsData = Rebuilt(EntityType.Microchip, MicrochipsData, source, destination);
        MinibotsData = Rebuilt(EntityType.Minibot, MinibotsData, source, destination);
        WorkersData = Rebuilt(EntityType.Worker, WorkersData, source, destination);
        PilotsData = Rebuilt(EntityType.Pilot, PilotsData, source, destination);
        SpiesData = Rebuilt(EntityType.Spy, SpiesData, source, destination);
    }

    /// <summary>
    /// With both ends null, HasBothBases is false, and the tax, travel time and rebuild methods
    /// return early; the rows and sprite names keep their last values.
    /// </summary>
    public void Dealloc()
    {
        AllBases = [];
        (_currentSourceBase, _currentDestinationBase) = (null, null);
    }

    /// <summary>
    /// OfType drops the null rows, so the list is empty before the first rebuild and otherwise
    /// follows the order of the given types.
    /// </summary>
    List<TransportationData> Of(EntityType[] types) =>
        [.. types.Select(GetTransportationDataByEntityType).OfType<TransportationData>()];

    static TransportationData Rebuilt(
        EntityType type,
        TransportationData? previous,
        IReadonlyBaseModel source,
        IReadonlyBaseModel destination
    )
    {
        // With 10 workers present and 12 consumed by the buildings, the maximum below gives 0 and
        // not -2.
        int available = source.EntitiesCountOnBase(type);
        // Workers busy in the source's buildings stay there.
        if (type == EntityType.Worker)
            available = Math.Max(0, available - source.WorkersConsumption);
        return new TransportationData(
            type,
            available,
            destination.EntitiesCountOnBase(type),
            previous?.currentQuantity ?? 0
        );
    }
}
