/*
 * Keeps what one cell knows: its address, its neighbours, the building on it, and the light and
 * crystals shown there. NeighbourCoordinates works out the surrounding addresses by arithmetic,
 * and CalculateNeighbours looks them up in the HexBuilder, whose list must be filled by then. The
 * cell's type and building, the studied science and the main building's level decide the crystals
 * through UpdateHexCrystals. Highlight changes pass through SetHighlightState, which drives the
 * light and the crystals' glitter together.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Base;

/// <summary>One cell of an asteroid's grid, addressed by its ring and its position on the ring.</summary>
public class Hexagon : Behaviour
{
    /// <summary>
    /// Rings run from 0 to 5, so a full grid has 3 * 6 * 5 + 1 = 91 cells.
    /// </summary>
    public const int MAP_MAX_LINES = 6;

    const string TerraformingScience = "teraforming";

    public int line = -1;
    public int linePosition = -1;

    [Wired(Optional = true)]
    internal Transform? hexHighlightParent;

    HexHighlightView? _highlightView;
    HexVisualization _currVisualizationType;
    SceneObject? _currVisualization;

    /// <summary>How a cell is lit while a building is placed.</summary>
    public enum HighlightState
    {
        None,
        Hidden,
        Ok,
        Available,
        Error,
    }

    /// <summary>The crystals on a free resource cell.</summary>
    public enum HexVisualization
    {
        None,
        SmallCrystal,
        BigCrystal,
        AvailableSmallCrystalForMine,
        AvailableBigCrystalForMine,
    }

    /// <summary>An entry is empty where the grid ends before the outermost possible ring.</summary>
    public Hexagon?[] neighbours { get; set; } = [];
    public MeshCollider collider { get; set; } = null!;
    public Building? BuildingOnHex { get; set; }
    public AsteroidHexTypes Type { get; set; }

    /// <summary>The level of the main building from which mines may stand here.</summary>
    public int ResourcePositionOpeningLevel { get; set; }
    /// <summary>
    /// -1 stands for a free cell.
    /// </summary>
    public long BuildingIdOnHex => BuildingOnHex.OrNull()?.Id ?? -1;
    public Vector3 position => Transform.Position;

    /// <summary>The outward direction of the curved surface at this cell.</summary>
    public Vector3 UpDirection => Transform.DirectionToWorld(collider.Mesh!.Normals[0]);

    internal HighlightState Highlight => _highlightView?.State ?? HighlightState.None;
    internal HexVisualization Visualization => _currVisualizationType;
    /// <summary>
    /// A missing base or main building counts as level 0, which still opens a cell whose opening
    /// level is 0.
    /// </summary>
    internal bool IsOpenedForMines => (BaseView2.ShownBase?.MainBuilding?.Level ?? 0) >= ResourcePositionOpeningLevel;

    /// <summary>
    /// Wraps a position around its ring of 6 * line cells: on ring 2, -1 becomes 11 and 12 becomes
    /// 0. It wraps once only, which is enough for neighbours, as they overshoot the ring's ends by
    /// one cell at most.
    /// </summary>
    public static int NormalizePosition(int line, int position) =>
        position < 0 ? position + 6 * line
        : position >= 6 * line ? position - 6 * line
        : position;

    /// <summary>The coordinates of the cells around this one on a full grid, in the order of <see cref="neighbours"/>.</summary>
    public IEnumerable<(int Line, int Position)> NeighbourCoordinates()
    {
        if (line == 0)
            return Enumerable.Range(0, 6).Select(place => (1, place));
        // A corner of the ring has one neighbour inwards and three outwards, other cells have two
        // and two. The sector is the shift between rings, as each side grows by one cell per ring.
        // Cell (2,1) in sector 0 gives (2,2), (2,0), (3,1), (3,2), (1,1) and (1,0); corner (2,0)
        // gives (2,1), (2,11), (3,0), (3,17), (3,1) and (1,0).
        var (at, sector) = (linePosition, GetMainDiagonal());
        (int Line, int Position)[] around = OnDiagonal()
            ?
            [
                (line, at + 1),
                (line, at - 1),
                (line + 1, at + sector),
                (line + 1, at + sector - 1),
                (line + 1, at + sector + 1),
                (line - 1, at - sector),
            ]
            :
            [
                (line, at + 1),
                (line, at - 1),
                (line + 1, at + sector),
                (line + 1, at + sector + 1),
                (line - 1, at - sector),
                (line - 1, at - sector - 1),
            ];
        // Cells past the last ring are dropped, so a cell on ring 5 has three or four neighbours
        // instead of six.
        return around
            .Where(cell => cell.Line < MAP_MAX_LINES)
            .Select(cell => (cell.Line, NormalizePosition(cell.Line, cell.Position)));
    }

    public void CalculateNeighbours(HexBuilder hexHolder) =>
        neighbours = [.. NeighbourCoordinates().Select(cell => hexHolder.FindHex(cell.Line, cell.Position))];

    /// <summary>Which of the six sides of its ring the cell lies on.</summary>
    public int GetMainDiagonal() => line == 0 ? 0 : linePosition / line;

    /// <summary>
    /// True for the six corners of a ring, for example positions 0, 3 and 6 on ring 3; the centre
    /// is tested first to avoid dividing by zero.
    /// </summary>
    public bool OnDiagonal() => line == 0 || linePosition % line == 0;

    /// <summary>
    /// Needs CalculateNeighbours to have run; until then the array is empty and the answer is
    /// false.
    /// </summary>
    public bool IsNeighbour(Hexagon? other) => Array.IndexOf(neighbours, other) >= 0;

    public float Distance(Vector3 pos) => Vector3.Distance(position, pos);

    public bool IsBuildingOnHex() => BuildingOnHex.Exists();

    public void SetCommonHexType() => Type = AsteroidHexTypes.COMMON;

    public void SetResourceHexType(int openingLevel) =>
        (Type, ResourcePositionOpeningLevel) = (AsteroidHexTypes.RESOURCE, openingLevel);

    public void InitHighlight(Vector3 forward)
    {
        if (BaseResourceContainer.Instance is not { } templates)
            return;
        _highlightView = templates.GetHexHighlightInstance();
        _highlightView.Transform.SetParent(hexHighlightParent ?? Transform, keepWorldPose: false);
        _highlightView.Init(forward);
        // The view is already hidden after Init, so this call only turns off the glitter of
        // crystals already present.
        Unhighlight();
    }

    public void SetHighlightState(HighlightState state)
    {
        _highlightView.OrNull()?.SetState(state);
        SetHexVisualizationHighlightState(state);
    }

    public void HighlightOk() => SetHighlightState(HighlightState.Ok);

    public void HighlightAvailable() => SetHighlightState(HighlightState.Available);

    public void HighlightError() => SetHighlightState(HighlightState.Error);

    public void Unhighlight() => SetHighlightState(HighlightState.Hidden);

    public void SetHexVisualizationHighlightState(HighlightState state) =>
        _currVisualization
            .OrNull()
            ?.Get<HexCrystalView>()
            ?.SetBlinksEnabled(state is HighlightState.Ok or HighlightState.Available);

    public void UpdateHexCrystals()
    {
        var wanted = WantedVisualization();
        // The kinds are compared first because SetVisualization destroys and rebuilds even for the
        // same kind, which could also give the crystals a new random turn.
        if (wanted != _currVisualizationType)
            SetVisualization(wanted);
    }

    public void SetVisualization(HexVisualization newVisualization)
    {
        _currVisualization.OrNull()?.Destroy();
        _currVisualizationType = newVisualization;
        var templates = BaseResourceContainer.Instance;
        _currVisualization = newVisualization switch
        {
            HexVisualization.SmallCrystal => templates?.GetOpenedResourceHexCrystal(),
            HexVisualization.BigCrystal => templates?.GetOnlyMinesResourceHexCrystal(),
            HexVisualization.AvailableSmallCrystalForMine => templates?.GetAvailableMinesResourceHexCrystal(),
            HexVisualization.AvailableBigCrystalForMine => templates?.GetAvailableMinesResourceHexCrystalBig(),
            _ => null,
        };
        if (_currVisualization?.Transform is not { } crystal)
            return;
        crystal.SetParent(Transform);
        crystal.ResetLocalPose();
        // These two are turned at random about their local Z axis, while the mine variants are
        // stood along the surface's outward direction.
        if (newVisualization is HexVisualization.SmallCrystal or HexVisualization.BigCrystal)
            crystal.LocalEuler = new Vector3(0, 0, Dice.Range(0, 360));
        else
            crystal.Up = UpDirection;
    }

    public CommandData Serialize() =>
        new CommandData().With(MessageField.Line, line).With(MessageField.LinePosition, linePosition);

    public override string ToString() => $"{line},{linePosition}";

    /// <summary>
    /// A collider already assigned is kept; UpDirection needs one, so a cell without it fails here
    /// instead of later.
    /// </summary>
    protected override void CreateHook() =>
        collider ??=
            SceneObject.Get<MeshCollider>()
            ?? throw new InvalidOperationException($"The hexagon {this} has no mesh collider.");

    HexVisualization WantedVisualization()
    {
        if (Type != AsteroidHexTypes.RESOURCE || IsBuildingOnHex())
            return HexVisualization.None;
        // The science picks the size and the main building the mine variant: unstudied, with an
        // opening level of 3 and a main building of level 4, gives AvailableBigCrystalForMine.
        return (Registered<IStudiedSciences>.Current.IsScienceStudied(TerraformingScience, 1), IsOpenedForMines) switch
        {
            (true, false) => HexVisualization.SmallCrystal,
            (true, true) => HexVisualization.AvailableSmallCrystalForMine,
            (false, false) => HexVisualization.BigCrystal,
            (false, true) => HexVisualization.AvailableBigCrystalForMine,
        };
    }
}
