/*
 * Builds the largest hexagon map and checks its neighbour lists against plain distances, then pins
 * their order for three cells.
 */
using Quorvane.Client.Base;
using Quorvane.Content;

namespace Quorvane.Tests;

public class CellGeometryTests
{
    [IsolatedFact]
    public void EveryCellsNeighboursAreExactlyTheCellsThatTouchIt()
    {
        var cells = Templates.Build(() => new SceneObject().AddCells(Hexagon.MAP_MAX_LINES)).Hexes;

        // A wrong cell count would make the neighbour check below compare one incomplete map with
        // itself.
        Assert.Equal(HexBuilder.GetHexesCountByRadius(Hexagon.MAP_MAX_LINES), cells.Count);
        Assert.All(
            cells,
            cell =>
                Assert.Equal(
                    cells.Where(other => other != cell && other.Distance(cell.position) < 2).ToHashSet(),
                    cell.neighbours.ToHashSet()!
                )
        );
        // The order breaks ties when a three-cell building is placed.
        Assert.Equal("1,1 1,5 2,0 2,11 2,1 0,0", NeighboursOf("1,0"));
        Assert.Equal("2,2 2,0 3,1 3,2 1,1 1,0", NeighboursOf("2,1"));
        // A rim cell lists just the three neighbours it has; a null entry would show up as an
        // extra space.
        Assert.Equal("5,1 5,29 4,0", NeighboursOf("5,0"));

        string NeighboursOf(string name) =>
            string.Join<Hexagon?>(' ', cells.Single(cell => $"{cell}" == name).neighbours);
    }
}
