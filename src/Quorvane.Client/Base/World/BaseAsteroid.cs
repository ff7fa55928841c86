/*
 * Keeps the building objects of an asteroid in step with the base model. UpdateBuildingViews
 * compares _buildings with the shown base, and runs when the asteroid is put up, when the observed
 * base reports a change and after a move is answered. _observedBase remembers whose buildings are
 * held, so that a switch to another base clears them first. Placing goes in two steps:
 * SetNewBuildingPositioning or SetBuildingMoving records what is placed, and
 * OnBuildingPlacingConfirmed reads that record to send the right command.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Base;

/// <summary>The root of an asteroid model; in the base scene it keeps one object for each building of the shown base.</summary>
public class BaseAsteroid : Behaviour, IValidatable, IObserver
{
    const int SkipBuildingsSwitch = 4;

    [Wired(Optional = true)]
    internal HexBuilder? _hexBuilder;

    [Wired(Optional = true)]
    internal Transform? _buildingsParent;

    [Wired(Optional = true)]
    internal Transform? _explosionParent;

    [Wired(Optional = true)]
    internal SceneObject? ExplosionTemplate;
    internal List<BaseType> _possibleTypes = [];
    internal bool _isSmall;

    readonly OrderedDictionary<long, Building> _buildings = [];
    IReadonlyBaseModel? _observedBase;
    EntityType _createdBuildingType = EntityType.None;

    public HexBuilder? HexBuilder => _hexBuilder;
    public List<BaseType> possibleTypes => _possibleTypes;
    public long AsteroidId { get; set; }

    /// <summary>The building being moved, whose cells count as free; -1 while a new one is placed.</summary>
    public long MovingBuildingId { get; private set; } = -1;
    public IEnumerable<Building> Buildings => _buildings.Values;

    static bool InBaseScene => Scene.CurrentSceneName == Scene.Base;

    public Building? GetBuildingView(long id) => _buildings.GetValueOrDefault(id).OrNull();

    public Hexagon? GetHexagon(HexCoo hexCoo) => _hexBuilder?.GetHex(hexCoo.Line, hexCoo.PositionInLine);

    public bool CanBeShownFor(BaseType type, bool isSmall) => _isSmall == isSmall && _possibleTypes.Contains(type);

    /// <summary>
    /// A small asteroid passes without _buildingsParent; a full-size one needs it as the parent of
    /// its building objects.
    /// </summary>
    public string Validate() => !_isSmall && _buildingsParent == null ? "_buildingsParent not set" : "";

    /// <summary>
    /// The data is ignored: a reported change leads to a full comparison with the shown base.
    /// </summary>
    public void UpdateData(IObservable data) => UpdateBuildingViews(false);

    /// <summary>Makes the missing building objects, refreshes the others and destroys those whose building is gone.</summary>
    public void UpdateBuildingViews(bool newAsteroid)
    {
        if (DeveloperOverlay.Current.GetSwitchEnabled(SkipBuildingsSwitch) || !InBaseScene)
            return;
        var shown = BaseView2.ShownBase;
        // Runs before the null check, so that the old base's objects also go when no base is
        // shown.
        if (_observedBase != null && _observedBase != shown)
            DestroyBuildings();
        if (shown == null)
            return;

        foreach (var model in shown.Buildings)
            ShowBuilding(shown, model, newAsteroid);
        // ToList copies the ids first, since RemoveBuilding changes the dictionary that Keys
        // reads.
        foreach (long id in _buildings.Keys.Where(id => shown.GetBuildingById(id) == null).ToList())
            RemoveBuilding(id);

        BuildingStateVisualizationController.UpdateStateVisualizations(false);
        foreach (var building in Buildings)
            building.UpdateProductionProgressbars();
        AddBuildingsObserver(shown);
        UpdateHexCrystals();
    }

    /// <summary>Lets go of the building objects and the subscriptions; the scene object is the caller's to destroy.</summary>
    public void Destroy()
    {
        // HideAsteroid and DestroyHook both lead here, so it must bear a second run: by then the
        // handler is off, _buildings is empty and _observedBase is null.
        Registered<IStudiedSciences>.Current.StorageUpdated -= UpdateHexCrystals;
        DestroyBuildings();
    }

    /// <summary>
    /// Copies the template to one child of _explosionParent, picked at random. Nothing happens
    /// outside the base scene, without such children or without a template.
    /// </summary>
    public void ShowExplosion()
    {
        if (InBaseScene && _explosionParent is { ChildCount: > 0 } points)
            ExplosionTemplate?.Copy(points.GetChild(Dice.Range(0, points.ChildCount))).Transform.ResetLocalPose();
    }

    public void SetNewBuildingPositioning(EntityType buildingType)
    {
        (MovingBuildingId, _createdBuildingType) = (-1, buildingType);
        PlaceBuilding(buildingType);
    }

    public void SetBuildingMoving(long buildingId)
    {
        // An id that the shown base doesn't have leaves the placing state as it was.
        if (BaseView2.ShownBase?.GetBuildingById(buildingId) is not { } building)
            return;
        (MovingBuildingId, _createdBuildingType) = (buildingId, EntityType.None);
        PlaceBuilding(building.BuildingType);
    }

    public void PlaceBuilding(EntityType buildingType)
    {
        if (BaseResourceContainer.Instance?.GetBuildingSceneObject(buildingType, _buildingsParent) is not { } project)
            return;
        project.SetPlacingMode();
        _hexBuilder?.PlaceBuilding(project);
    }

    public void OnBuildingPlacingConfirmed(HexCoo[] positions)
    {
        if (BaseView2.ShownPlayer is not { } player)
            return;
        // -1 means a new building, so _createdBuildingType is sent; otherwise that field is None
        // and the id says which building moves.
        if (MovingBuildingId == -1)
            BuildingModificationConveyorController.SendBuildBuilding(
                BaseView2.ShownBaseId,
                player.Id,
                _createdBuildingType,
                positions,
                OnBuildAnswered
            );
        else
            BuildingModificationConveyorController.SendMoveBuilding(
                BaseView2.ShownBaseId,
                player.Id,
                MovingBuildingId,
                positions,
                (_, _) => this.OrNull()?.UpdateBuildingViews(false)
            );
    }

    public void OnCancelBuildingPlacing() => (MovingBuildingId, _createdBuildingType) = (-1, EntityType.None);

    protected override void CreateHook() => Registered<IStudiedSciences>.Current.StorageUpdated += UpdateHexCrystals;

    protected override void EnableHook()
    {
        if (InBaseScene)
            _hexBuilder?.HexClicked += OnHexClicked;
    }

    /// <summary>
    /// Runs in other scenes too, where nothing was added; removing an absent handler does nothing.
    /// </summary>
    protected override void DisableHook() => _hexBuilder?.HexClicked -= OnHexClicked;

    protected override void DestroyHook() => Destroy();

    static void OnHexClicked(Hexagon hex) => UIConstructionWindow.Show();

    static void OnBuildAnswered(bool success)
    {
        if (success)
            SoundController.Instance?.OnStartBuilding();
    }

    /// <summary>
    /// An existing object is just refreshed. A new one is stored under its id, and the state view
    /// starts to observe its model; if none could be made, nothing is stored and the next update
    /// tries again.
    /// </summary>
    void ShowBuilding(IReadonlyBaseModel shown, IReadonlyBuildingModel model, bool newAsteroid)
    {
        if (GetBuildingView(model.Id) is { } existing)
        {
            existing.UpdateBuldingInfo(false);
        }
        else if (Building.DeserializeAndInstantiate(shown.Id, model.Id, _buildingsParent, newAsteroid) is { } made)
        {
            _buildings[model.Id] = made;
            model.AddObserver(BuildingStateVisualizationView.Instance);
        }
    }

    void RemoveBuilding(long id)
    {
        _buildings.Remove(id, out var building);
        building?.Destroy();
        // Looks the model up in the base being left, not in the shown one, which may already be
        // another.
        _observedBase?.GetBuildingById(id)?.RemoveObserver(BuildingStateVisualizationView.Instance);
    }

    void DestroyBuildings()
    {
        _observedBase?.BuildingsObservable.RemoveObserver(this);
        foreach (long id in _buildings.Keys.ToList())
            RemoveBuilding(id);
        // Cleared last, because RemoveBuilding finds the models through it.
        _observedBase = null;
    }

    void AddBuildingsObserver(IReadonlyBaseModel shown)
    {
        // UpdateBuildingViews comes here on each refresh; without this test the asteroid would be
        // added as an observer again and again.
        if (_observedBase == shown)
            return;
        shown.BuildingsObservable.AddObserver(this);
        _observedBase = shown;
    }

    void UpdateHexCrystals() => _hexBuilder?.UpdateHexCrystals();
}
