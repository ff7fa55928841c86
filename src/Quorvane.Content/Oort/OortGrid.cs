/*
 * Builds the grid as one line strip per meridian and parallel, all sharing a single faint
 * material. OortScene hands the result, still inactive, to its OortSceneView.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Oort;

namespace Quorvane.Content;

/// <summary>The lines of longitude and latitude on the map sphere.</summary>
static class OortGrid
{
    const float Radius = 14.9f;
    const int Meridians = 24;
    const int Parallels = 11;
    /// <summary>
    /// Segments in a full circle, 5 degrees each. A meridian takes half of them, 36 segments and 37
    /// points, so keep the number even.
    /// </summary>
    const int Steps = 72;

    public static SceneObject Make(SceneObject root)
    {
        var grid = root.AddChild("Grid");
        grid.AddChild(OortCloudCellBehaviour.OutlinesName);
        var material = OortLooks.Tint(OortLooks.Accent, 0.18f);
        for (int m = 0; m < Meridians; m++)
            Line(
                grid,
                material,
                Enumerable
                    .Range(0, Steps / 2 + 1)
                    .Select(i => Point(360f * m / Meridians, -90 + 180f * i / (Steps / 2)))
            );
        for (int p = 1; p <= Parallels; p++)
        {
            // The added one keeps the rings off the poles: p = 1 gives -75 degrees, 6 the equator
            // and 11 gives 75.
            float latitude = -90 + 180f * p / (Parallels + 1);
            // The extra point at 360 degrees falls on the first one and closes the ring.
            Line(grid, material, Enumerable.Range(0, Steps + 1).Select(i => Point(360f * i / Steps, latitude)));
        }
        grid.SetActive(false);
        return grid;
    }

    static Vector3 Point(float longitude, float latitude) =>
        GeometryUtils.getSphereLocation(longitude, latitude, Radius);

    /// <summary>
    /// The points arrive as a lazy sequence that reads the caller's loop variable, so they must be
    /// copied into a list before the loop moves on.
    /// </summary>
    static void Line(SceneObject grid, Material material, IEnumerable<Vector3> points) =>
        grid.AddChild("Line")
            .Add<LineStrip>(line =>
            {
                (line.Material, line.Points) = (material, [.. points]);
                line.SetWidth(0.03f);
            });
}
