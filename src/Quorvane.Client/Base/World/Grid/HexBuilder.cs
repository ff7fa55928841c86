/*
 * Holds the cells of one asteroid and runs the mode in which a building is moved over them until
 * its place is confirmed or cancelled. EnterPlacingMode takes a project and looks for a first
 * place; taps and drags then end in RepositionBuildingProjectFromWorldPos, which chooses cells,
 * moves the project and refreshes the lights. OnPlacingConfirmed hands the chosen coordinates to
 * the shown asteroid. LeavePlacingMode is the common exit, also taken when a popup is about to
 * open. HexAllowsBuildingOnIt is the rule behind the choice, the lights and the refusal alert.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using Quorvane.Client.Scenery;

namespace Quorvane.Client.Base;

/// <summary>An asteroid's grid of cells, and the placing mode in which the player chooses where a building will stand.</summary>
public class HexBuilder : Behaviour
{
    const string NeedsScienceAlert = "GAME_PLACEMENT_REQUIRES_TERRAFORMING";
    const string NeedsMainBuildingAlert = "GAME_PLACEMENT_REQUIRES_HIGHER_MAINBUILDING";

    static readonly SessionLocal<HexBuilder?> _singletonInstance = new();

    [Wired]
    internal List<Hexagon> _hexes = [];

    Building? _buildingProject;
    bool _highlight3Hexes;
    Hexagon[] _selectedHexes = [];
    Hexagon? _lastHexClicked;
    Hexagon? _lastBuildingPlacement;
    Camera? _guiCamera;
    Camera? _shopCamera;
    /// <summary>
    /// LeavePlacingMode clears it first, so a popup event raised during the cleanup does not start
    /// the cleanup again.
    /// </summary>
    bool _isInPlacingMode;

    /// <summary>Raised when the player taps a free cell outside the placing mode.</summary>
    public event Action<Hexagon>? HexClicked;

    public static HexBuilder? ShownAsteroidInstance => BaseView2.ShownBaseAsteroidModel?.HexBuilder;
    public static bool IsInited => _singletonInstance.Value.Exists();
    public List<Hexagon> Hexes => _hexes;
    public bool IsInBuildingMode => _buildingProject.Exists();
    public bool IsBuildingDrag { get; private set; }

    internal Building? Project => _buildingProject.OrNull();

    /// <summary>The cells of a grid of that many rings, counting the centre as one.</summary>
    public static int GetHexesCountByRadius(int r) => r < 1 ? 0 : 3 * r * (r - 1) + 1;

    public static bool BuildingHasTripleHexPosition(Building? building) =>
        building.Exists() && building.Configuration.PositionType == BuildingPositionType.TripleHex;

    public static bool CanHandleInput() => BaseClient.CanHandleInput();

    /// <summary>
    /// A missing cell is logged as an error here; FindHex is the silent lookup for callers that
    /// expect gaps, such as Hexagon.CalculateNeighbours.
    /// </summary>
    public Hexagon? GetHex(int line, int position)
    {
        var hex = FindHex(line, position);
        if (hex == null)
            DebugLog.Error($"Can not find hex with line={line}, position={position}!");
        return hex;
    }

    public Hexagon? GetHex(CommandData? data)
    {
        if (data != null)
            return GetHex(data.GetInt(MessageField.Line), data.GetInt(MessageField.Position));
        DebugLog.Error("Data is null");
        return null;
    }

    public bool HexAllowsBuildingOnIt(EntityType buildingType, Hexagon? hex) =>
        HexAllowsBuildingOnIt(buildingType, hex, out _, out _);

    /// <summary>
    /// At most one flag is set, since a missing science returns before the main building is looked
    /// at. Both stay false when the cell is missing or occupied, or when the building has no
    /// requirements listed for the cell's type, so a refusal does not have to come with a reason.
    /// </summary>
    public bool HexAllowsBuildingOnIt(
        EntityType buildingType,
        Hexagon? hex,
        out bool scienceRequired,
        out bool higherMainBuildingRequired
    )
    {
        (scienceRequired, higherMainBuildingRequired) = (false, false);
        // The building being moved does not block its own cells, so its new place may overlap the
        // old one.
        if (
            hex == null
            || (hex.IsBuildingOnHex() && hex.BuildingIdOnHex != BaseView2.ShownBaseAsteroidModel?.MovingBuildingId)
        )
            return false;
        var config = BuildingConfig.GetBuildingConfig(buildingType);
        if (config?.GetScienceRequirementsForOccupyingHex(hex.Type) is not { Count: > 0 } alternatives)
            return false;
        // The listed sciences are alternatives: one studied at its level is enough.
        scienceRequired = !alternatives.Any(science =>
            Registered<IStudiedSciences>.Current.IsScienceStudied(science.Name, science.Level)
        );
        if (scienceRequired)
            return false;
        // Only a resource building on a RESOURCE cell depends on the main building: with an
        // opening level of 5 and a main building of level 4 the cell is refused and the flag set.
        higherMainBuildingRequired =
            config.IsResourceBuilding && hex.Type == AsteroidHexTypes.RESOURCE && !hex.IsOpenedForMines;
        return !higherMainBuildingRequired;
    }

    public void PlaceBuilding(Building building) => EnterPlacingMode(building);

    public void EnterPlacingMode(Building building)
    {
        BuildingSelectPlaceView.Show(building.ActualBuildingType);
        Project?.Destroy();
        UnhighlightAllHexes();
        _buildingProject = building;
        _highlight3Hexes = BuildingHasTripleHexPosition(building);
        AddDragHandle(building);

        // Starts are tried in order until one works: the last placement, the last tapped cell,
        // then the cells from the centre outwards, as CreateHook sorted them. Trying them all
        // matters for a TripleHex building, because ChooseHexes can fail from one point and
        // succeed from another.
        Hexagon?[] starts = [_lastBuildingPlacement, _lastHexClicked, .. _hexes];
        bool found = starts.Any(start => start != null && RepositionBuildingProjectFromWorldPos(start.position));
        // If the pointer is over a cell, the project moves to the accepting cells closest to it;
        // otherwise the place found above stays.
        RepositionBuildingProjectFromScreenPos(QuorvaneInput.mousePosition.XY);
        _isInPlacingMode = true;
        if (found)
            return;
        // Leaving comes before the alert because LeavePlacingMode closes all popups and would take
        // the alert with it.
        LeavePlacingMode();
        bool isMine = BuildingConfig.GetBranchRoot(building.BuildingType) == EntityType.Mine;
        PopUpController.Instance.showAlertWithMessageKey(isMine ? NeedsMainBuildingAlert : NeedsScienceAlert);
    }

    public void LeavePlacingMode()
    {
        (_isInPlacingMode, IsBuildingDrag) = (false, false);
        if (Project is { } project)
        {
            project.Enabled = false;
            project.Destroy();
        }
        (_buildingProject, _lastHexClicked, _lastBuildingPlacement) = (null, null, null);
        UnhighlightAllHexes();
        PopUpController.Instance.closeAllPopups();
        BaseView2.ShownBaseAsteroidModel?.UpdateBuildingViews(false);
    }

    public void BuildingPanelOnButtonCancelClicked()
    {
        LeavePlacingMode();
        BaseView2.ShownBaseAsteroidModel?.OnCancelBuildingPlacing();
    }

    public void OnPlacingConfirmed()
    {
        if (Project is not { } project)
            return;
        // All is true for an empty array, so the length test keeps a project without cells from
        // being confirmed.
        if (_selectedHexes.Length > 0 && _selectedHexes.All(Accepts))
        {
            // The positions are read before LeavePlacingMode, which destroys the project.
            BaseView2.ShownBaseAsteroidModel?.OnBuildingPlacingConfirmed([
                .. project.Positions.Select(hex => new HexCoo(hex.line, hex.linePosition)),
            ]);
            LeavePlacingMode();
            return;
        }
        if (RefusalAlert(project.BuildingType) is { } alert)
            PopUpController.Instance.showAlertWithMessageKey(alert);
        DebugLog.Info("Player tried to place building in unacceptable position");
    }

    /// <summary>Snaps the project to the accepting cells closest to a point; when there are none, nothing changes.</summary>
    public bool RepositionBuildingProjectFromWorldPos(Vector3 pos)
    {
        if (Project is not { } project || ChooseHexes(pos) is not { } chosen)
            return false;
        (_selectedHexes, _lastBuildingPlacement) = (chosen, chosen[0]);
        project.SetPosition(chosen);
        UpdateHighlight();
        return true;
    }

    /// <summary>
    /// A hit on anything without a Hexagon, or a point covered by the interface, leaves the project
    /// where it is.
    /// </summary>
    public bool RepositionBuildingProjectFromScreenPos(Vector2 screenPos) =>
        ScenePicking.FirstHit(screenPos) is { } hit
        && !IsGUIElementTouch(screenPos)
        && HexOf(hit) != null
        && RepositionBuildingProjectFromWorldPos(hit.Point);

    /// <summary>
    /// For the shop camera the ray ends at the distance of this grid, so only things in front of
    /// the asteroid count as interface.
    /// </summary>
    public bool IsGUIElementTouch(Vector2 fingerPos) =>
        ScenePicking.HitsInterface(_guiCamera, fingerPos)
        || (
            _shopCamera.Exists()
            && Raycast.Nearest(
                _shopCamera.RayThrough(fingerPos),
                out _,
                Vector3.Distance(_shopCamera.Transform.Position, Transform.Position)
            )
        );

    public void UpdateHexCrystals() => _hexes.ForEach(hex => hex.UpdateHexCrystals());

    public void InitHighlight()
    {
        // The direction from the centre to the first cell of ring 1 becomes the common turn of the
        // lights; if either cell is missing, GetHex logs it and no lights are created.
        if (GetHex(1, 0) is { } first && GetHex(0, 0) is { } centre)
            _hexes.ForEach(hex => hex.InitHighlight(first.position - centre.position));
    }

    public void UnhighlightAllHexes() => _hexes.ForEach(hex => hex.Unhighlight());

    public void UpdateHighlight()
    {
        foreach (var hex in _hexes)
        {
            // Refusal is tested first, so a chosen cell that no longer accepts the project shows
            // the error light.
            if (!Accepts(hex))
                hex.HighlightError();
            else if (_selectedHexes.Contains(hex))
                hex.HighlightOk();
            else
                hex.HighlightAvailable();
        }
    }

    internal Hexagon? FindHex(int line, int position) =>
        _hexes.Find(hex => hex.line == line && hex.linePosition == position);

    protected override void CreateHook()
    {
        _singletonInstance.Value = this;
        _hexes.Sort((a, b) => (a.line, a.linePosition).CompareTo((b.line, b.linePosition)));
        PopUpController.Instance.onAboutToOpenPopup += OnAboutToOpenPopup;
    }

    protected override void FirstFrameHook()
    {
        _guiCamera = ScenePicking.FindCamera(ScenePicking.GuiCameraName);
        _shopCamera = ScenePicking.FindCamera("ShopCamera");
        GestureRecognizer.Tapped += OnTap;
        GestureRecognizer.DragBegan += OnDragBegin;
        GestureRecognizer.DragMoved += OnDragMove;
        GestureRecognizer.DragEnded += OnDragEnd;
        InitHighlight();
    }

    /// <summary>
    /// Mirrors the subscriptions of CreateHook and FirstFrameHook; an event keeps its handlers, so
    /// one left out would go on calling a destroyed grid.
    /// </summary>
    protected override void DestroyHook()
    {
        GestureRecognizer.Tapped -= OnTap;
        GestureRecognizer.DragBegan -= OnDragBegin;
        GestureRecognizer.DragMoved -= OnDragMove;
        GestureRecognizer.DragEnded -= OnDragEnd;
        PopUpController.Instance.onAboutToOpenPopup -= OnAboutToOpenPopup;
    }

    static Hexagon? HexOf(RayHit? hit) => hit?.Collider.SceneObject.Get<Hexagon>();

    /// <summary>The box by which a drag takes hold of the project, small enough to leave the cells around it in reach.</summary>
    void AddDragHandle(Building project)
    {
        var size = _highlight3Hexes ? new Vector3(2, 1.2f, 2) : new Vector3(1.2f, 1, 1.2f);
        project.SceneObject.Add<BoxCollider>(box => (box.Size, box.Center) = (size, Vector3.UnitY * size.Y / 2));
    }

    bool Accepts(Hexagon? hex) => Project is { } project && HexAllowsBuildingOnIt(project.BuildingType, hex);

    /// <summary>
    /// OfType drops the empty entries of a neighbours array, and MinBy gives null when no candidate
    /// is left.
    /// </summary>
    Hexagon? GetClosestHex(IEnumerable<Hexagon?> candidates, Vector3 target) =>
        candidates.OfType<Hexagon>().Where(Accepts).MinBy(hex => hex.Distance(target));

    /// <summary>
    /// Chooses greedily: the accepting cell closest to the point, then its closest accepting
    /// neighbour, then the closest accepting cell that touches both, so the three form a triangle.
    /// It does not go back to try another first cell, and returns null when a step finds none.
    /// </summary>
    Hexagon[]? ChooseHexes(Vector3 position)
    {
        if (GetClosestHex(_hexes, position) is not { } first)
            return null;
        if (!_highlight3Hexes)
            return [first];
        return
            GetClosestHex(first.neighbours, position) is { } second
            && GetClosestHex(second.neighbours.Where(first.IsNeighbour), position) is { } third
            ? [first, second, third]
            : null;
    }

    /// <summary>
    /// A missing science outranks the main building: it is returned at once, while the other alert
    /// is kept until the remaining cells have been seen. Null means the cells gave neither reason,
    /// for example because one is occupied.
    /// </summary>
    string? RefusalAlert(EntityType buildingType)
    {
        string? alert = null;
        foreach (var hex in _selectedHexes)
        {
            HexAllowsBuildingOnIt(buildingType, hex, out bool scienceRequired, out bool higherMainBuildingRequired);
            if (scienceRequired)
                return NeedsScienceAlert;
            if (higherMainBuildingRequired)
                alert = NeedsMainBuildingAlert;
        }
        return alert;
    }

    void OnTap(Vector2 fingerPos, int tapCount)
    {
        if (
            InertialCameraManager.IsCursorOverInterfaces()
            || PopUpController.PopupsClosedInCurrLoop
            || !CanHandleInput()
        )
            return;
        if (
            HexOf(ScenePicking.FirstHit(fingerPos)) is not { } hex
            || hex.IsBuildingOnHex()
            || IsGUIElementTouch(fingerPos)
            || !AppGlobalVariables.getUIStrategy.isShowBuildDialog
        )
            return;
        if (IsInBuildingMode)
        {
            RepositionBuildingProjectFromScreenPos(fingerPos);
            return;
        }
        // Stored before the event so that a handler that enters the placing mode at once can start
        // from this cell.
        _lastHexClicked = hex;
        HexClicked?.Invoke(hex);
    }

    void OnDragBegin(Vector2 fingerPos, Vector2 startPos)
    {
        if (!CanHandleInput())
            return;
        // The hit is tested at startPos, where the drag began, as fingerPos may already have left
        // the handle.
        IsBuildingDrag =
            Project is { } project && ScenePicking.FirstHit(startPos)?.Collider.SceneObject == project.SceneObject;
        OnDragMove(fingerPos, Vector2.Zero);
    }

    void OnDragMove(Vector2 fingerPos, Vector2 delta)
    {
        if (IsBuildingDrag)
            RepositionBuildingProjectFromScreenPos(fingerPos);
    }

    void OnDragEnd(Vector2 fingerPos)
    {
        // Applies the release point while the drag still counts; OnDragMove does nothing once the
        // flag is cleared.
        OnDragMove(fingerPos, Vector2.Zero);
        IsBuildingDrag = false;
    }

    void OnAboutToOpenPopup()
    {
        if (_isInPlacingMode)
            LeavePlacingMode();
    }
}
