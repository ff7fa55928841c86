/*
 * Copies a template hexagon into each cell of a hexagon-shaped grid, gives every copy a random
 * kind, then marks the centre as the player's own. The first frame keeps the back's scale and
 * builds the grid. From then on the late tick compares the wanted radius with the last one it
 * applied, and on a difference destroys the copies and builds anew.
 */
using System.Globalization;

namespace Quorvane.Client.Oort;

/// <summary>
/// A flat grid of hexagons that fills itself with made-up sector kinds, the picture of a radar where none is known;
/// it is built again whenever its wanted radius changes.
/// </summary>
public class UIRadarBuilder : Behaviour
{
    public float hexWidth = 44;
    public float hexHeight = 38;
    public int radius;
    int _radius;

    [Wired]
    internal UIHex hexTemplate = null!;

    [Wired]
    internal Transform radarBack = null!;

    /// <summary>Kept with the grid's settings; nothing reads them.</summary>
    public bool SetRadar;
    public bool ClearRadar;

    public List<UIHex> radar = [];
    Vector3 _localScaleRadarBack;

    protected override void FirstFrameHook()
    {
        // Kept because BuildRadar sizes the back from this scale; multiplying the current one
        // would compound with each rebuild.
        _localScaleRadarBack = radarBack.LocalScale;
        BuildRadar(radius);
    }

    protected override void LateFrameTick()
    {
        if (radius == _radius)
            return;
        _radius = radius;
        foreach (var hex in radar)
            hex.SceneObject.Destroy();
        radar.Clear();
        BuildRadar(radius);
    }

    public void BuildRadar(int radius)
    {
        for (int row = 0; row <= radius; row++)
        {
            int count = 2 * radius + 1 - row;
            // With radius 2, row 0 has 5 cells from x -2 to 2, row 1 has 4 from -2 to 1, and row 2
            // has 3 from -1 to 1.
            int firstX = (int)MathF.Ceiling((row - 2 * radius - 1) / 2f);
            int[] ys = row == 0 ? [0] : [row, -row];
            foreach (int y in ys)
                for (int column = 0; column < count; column++)
                    Add(firstX + column, y, new Vector3(hexWidth * (0.5f * row + column + 1), hexHeight * y, 0));
        }
        // Done after the loop, since Add has given the centre a random kind too.
        radar.Find(hex => hex is { xCoord: 0, yCoord: 0 })?.hexType = HexType.Own;
        var place = Transform.LocalPosition;
        // The centre cell stands at hexWidth * (radius + 1), 132 for radius 2, so this shift
        // brings it to x 0 of the parent.
        Transform.LocalPosition = place with { X = -hexWidth * (radius + 1) };
        radarBack.LocalPosition = new Vector3(hexWidth * (radius + 1), 0, radarBack.LocalPosition.Z);
        radarBack.LocalScale = _localScaleRadarBack * 2 * radius;
    }

    void Add(int x, int y, Vector3 position)
    {
        var copy = hexTemplate.SceneObject.Copy(Transform);
        copy.Name = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", y, x);
        copy.Transform.LocalScale = Vector3.One;
        copy.Transform.LocalPosition = position;
        copy.SetActive(true);
        var hex = copy.Get<UIHex>()!;
        radar.Add(hex);
        hex.SetHex(x, y, HexType.Unknown);
        hex.SetRandomType();
    }
}
