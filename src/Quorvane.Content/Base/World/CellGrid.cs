using Quorvane.Client.Base;

namespace Quorvane.Content;

/// <summary>Lays the rings of cells on an asteroid's plateau. Their corners point along Z, and cell (1, 0) lies towards +X.</summary>
public static class CellGrid
{
    const float LineWidth = 0.032f;

    static readonly Paint Line = new(Color.FromHex(0xBFE4FF, 0.3f));

    /// <summary>A cell's object has the surface's normal as its Z axis.</summary>
    static Mesh CellShape =>
        field ??= new Mesh
        {
            // A little oversize, as flat cells on curved ground would leave cracks for a ray to slip through.
            Positions =
            [
                .. Enumerable
                    .Range(0, 6)
                    .Select(corner => 1.01f * new Vector3(float.CosPi(corner / 3f), float.SinPi(corner / 3f), 0)),
            ],
            Normals = [.. Enumerable.Repeat(Vector3.UnitZ, 6)],
            Indices = [0, 1, 2, 0, 2, 3, 0, 3, 4, 0, 4, 5],
        };

    public static HexBuilder AddCells(this SceneObject asteroid, int rings)
    {
        var grid = asteroid.AddChild("Cells").Add<HexBuilder>();
        for (int ring = 0; ring < rings; ring++)
        {
            for (int position = 0; position < Math.Max(6 * ring, 1); position++)
                grid._hexes.Add(AddCell(grid.SceneObject, ring, position));
        }
        grid._hexes.ForEach(cell => cell.CalculateNeighbours(grid));

        var lines = MeshPen.Draw(pen =>
            grid._hexes.ForEach(cell => DrawOutline(pen.In(Line), cell.Transform.LocalPosition))
        );
        asteroid.AddModel("Cell lines", lines, material: Materials.Flat).Get<ModelRenderer>()!.CastsShadow = false;
        return grid;
    }

    static Hexagon AddCell(SceneObject grid, int ring, int position)
    {
        var (side, steps) = ring == 0 ? (0, 0) : Math.DivRem(position, ring);
        var centre = ring * ToNeighbour(side) + steps * ToNeighbour(side + 2);
        var cell = grid.AddChild($"Cell {ring},{position}");
        cell.Transform.LocalPosition = OnSurface(centre);
        cell.Transform.LocalRotation = Quaternion.Facing(
            AsteroidModels.SurfaceNormal(centre.X, centre.Z),
            Vector3.UnitX
        );
        var shape = cell.Add<MeshCollider>(collider => collider.Mesh = CellShape);
        return cell.Add<Hexagon>(hex => (hex.line, hex.linePosition, hex.collider) = (ring, position, shape));
    }

    static void DrawOutline(MeshPen pen, Vector3 centre)
    {
        for (int corner = 0; corner < 6; corner++)
            pen.Face(
                Corner(corner, 1),
                Corner(corner + 1, 1),
                Corner(corner + 1, 1 - LineWidth),
                Corner(corner, 1 - LineWidth)
            );

        Vector3 Corner(int index, float reach) =>
            OnSurface(centre + reach * new Vector3(float.SinPi(index / 3f), 0, float.CosPi(index / 3f)));
    }

    static Vector3 ToNeighbour(int side) =>
        MathF.Sqrt(3) * new Vector3(float.CosPi(side / 3f), 0, float.SinPi(side / 3f));

    static Vector3 OnSurface(Vector3 point) => AsteroidModels.SurfacePoint(point.X, point.Z);
}
