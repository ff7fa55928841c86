using System.Globalization;
using Quorvane.Client.Core;

namespace Quorvane.Client.Oort;

/// <summary>A hexagon of the self-filling flat grid: its place and the one marker of its kind.</summary>
public class UIHex : Behaviour
{
    internal HexType _hexType = HexType.Unknown;
    public int xCoord;
    public int yCoord;

    [Wired(Optional = true)]
    internal LabelWidget? label;

    [Wired]
    internal SceneObject allyMarker = null!,
        enemyMarker = null!,
        checkedMarker = null!,
        smallClusterMarker = null!,
        largeClusterMarker = null!,
        ownMarker = null!;

    /// <summary>Shows the marker of its kind alone; an unknown hexagon shows none.</summary>
    public HexType hexType
    {
        get => _hexType;
        set
        {
            foreach (var marker in Markers)
                marker.SetActive(false);
            _hexType = value;
            MarkerOf(value)?.SetActive(true);
        }
    }

    SceneObject[] Markers =>
        [allyMarker, enemyMarker, checkedMarker, smallClusterMarker, largeClusterMarker, ownMarker];

    SceneObject? MarkerOf(HexType type) =>
        type switch
        {
            HexType.Checked => checkedMarker,
            HexType.Ally => allyMarker,
            HexType.Enemy => enemyMarker,
            HexType.SmallCluster => smallClusterMarker,
            HexType.LargeCluster => largeClusterMarker,
            HexType.Own => ownMarker,
            _ => null,
        };

    /// <summary>Stores the place and the kind without touching the markers.</summary>
    public void SetHex(int x, int y, HexType type) => (xCoord, yCoord, _hexType) = (x, y, type);

    /// <summary>Half the hexagons stay unknown; the known ones that count their objects show a number from 1 to 9.</summary>
    public void SetRandomType()
    {
        int roll = MathUtil.random(1, 10);
        if (roll <= 5)
        {
            hexType = HexType.Unknown;
            return;
        }
        hexType = roll switch
        {
            6 => HexType.SmallCluster,
            7 => HexType.LargeCluster,
            8 => HexType.Ally,
            9 => HexType.Checked,
            _ => HexType.Enemy,
        };
        if (roll < 8 || label == null)
            return;
        label.SceneObject.SetActive(true);
        label.Text = MathUtil.random(1, 9).ToString(CultureInfo.InvariantCulture);
    }
}
