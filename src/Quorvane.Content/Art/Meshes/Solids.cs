namespace Quorvane.Content;

/// <summary>The plain shapes of the mesh kit. Each stands on the pen and, unless it says otherwise, returns the pen on its top.</summary>
public static class Solids
{
    public const int RoundSides = 16;

    extension(MeshPen pen)
    {
        /// <summary>A skin over rings of equally many points, from the bottom up. Returns the pen unmoved.</summary>
        public MeshPen Loft(IReadOnlyList<Vector3[]> rings, bool capped = true, float crease = MeshPen.Crease)
        {
            List<Vector3[]> faces = capped
                ?
                [
                    [.. Enumerable.Reverse(rings[0])],
                    rings[^1],
                ]
                : [];
            foreach (var (lower, upper) in rings.Zip(rings.Skip(1)))
            {
                for (int next = 0, at = lower.Length - 1; next < lower.Length; at = next++)
                    faces.Add([lower[at], lower[next], upper[next], upper[at]]);
            }
            return pen.Faces(faces, crease);
        }

        /// <summary>A profile turned round the Y axis, given from the bottom up; closed at both ends.</summary>
        public MeshPen Lathe(IEnumerable<(float Radius, float Height)> profile, int sides = RoundSides)
        {
            var rings = profile.Select(point => Outlines.Polygon(point.Radius, sides, point.Height)).ToList();
            return pen.Loft(rings).Up(rings[^1][0].Y);
        }

        /// <summary>A box with bevelled edges whose top is <paramref name="taper"/> times as wide as its foot.</summary>
        public MeshPen Box(float width, float height, float depth, float? bevel = null, float taper = 1)
        {
            var edge = bevel ?? 0.12f * MathF.Min(height, MathF.Min(width, depth));
            var (topWidth, topDepth) = (width * taper, depth * taper);
            return pen.Loft(
                    [
                        Outlines.CutRectangle(width, depth, edge * 1.5f),
                        Outlines.CutRectangle(topWidth, topDepth, edge * 1.5f, height - edge),
                        Outlines.CutRectangle(topWidth - 2 * edge, topDepth - 2 * edge, edge, height),
                    ],
                    crease: 0
                )
                .Up(height);
        }

        /// <summary>A flat-sided column with a bevelled top.</summary>
        public MeshPen Prism(int sides, float radius, float height, float taper = 1)
        {
            var edge = 0.14f * MathF.Min(radius * taper, height);
            return pen.Loft(
                    [
                        Outlines.Polygon(radius, sides),
                        Outlines.Polygon(radius * taper, sides, height - edge),
                        Outlines.Polygon(radius * taper - edge, sides, height),
                    ],
                    crease: 0
                )
                .Up(height);
        }

        /// <summary>A round column with a bevelled top.</summary>
        public MeshPen Cylinder(float radius, float height, float taper = 1, int sides = RoundSides)
        {
            var edge = 0.12f * MathF.Min(radius * taper, height);
            return pen.Lathe([(radius, 0), (radius * taper, height - edge), (radius * taper - edge, height)], sides);
        }

        public MeshPen Cone(float radius, float height, int sides = RoundSides) =>
            pen.Lathe([(radius, 0), (0, height)], sides);

        /// <summary>Half a ball, or flatter or taller when given a height.</summary>
        public MeshPen Dome(float radius, float? height = null, int sides = RoundSides) =>
            pen.Lathe(Arc(radius, height ?? radius, 0, 90, Math.Max(sides / 4, 2)), sides);

        /// <summary>A ball centred on the pen.</summary>
        public MeshPen Ball(float radius, int sides = RoundSides) =>
            pen.Lathe(Arc(radius, radius, -90, 90, sides / 2), sides);

        /// <summary>A level ring of round section, centred on the pen. Returns the pen unmoved.</summary>
        public MeshPen Ring(float radius, float thickness, int sides = 24) =>
            pen.Loft(
                [
                    .. Arc(thickness / 2, thickness / 2, -180, 180, 6)
                        .Select(point => Outlines.Polygon(radius + point.Radius, sides, point.Height)),
                ],
                capped: false,
                crease: 70
            );

        /// <summary>A hollow column: a collar, a rim or, low and glowing, a band of light.</summary>
        public MeshPen Band(float radius, float height, float thickness, int sides = RoundSides)
        {
            (float Radius, float Height)[] section =
            [
                (radius, 0),
                (radius, height),
                (radius - thickness, height),
                (radius - thickness, 0),
                (radius, 0),
            ];
            return pen.Loft(
                    [.. section.Select(point => Outlines.Polygon(point.Radius, sides, point.Height))],
                    capped: false
                )
                .Up(height);
        }

        /// <summary>A convex outline of (X, Z) points, clockwise from above, given a thickness: a wing or a fin.</summary>
        public MeshPen Slab(float thickness, params (float X, float Z)[] outline) =>
            pen.Loft(
                    [
                        [.. outline.Select(point => new Vector3(point.X, 0, point.Z))],
                        [.. outline.Select(point => new Vector3(point.X, thickness, point.Z))],
                    ],
                    crease: 0
                )
                .Up(thickness);

        /// <summary>A bevelled body along Z, centred on the pen, through sections from stern to bow. Returns the pen unmoved.</summary>
        public MeshPen Hull(params (float Z, float Width, float Height)[] sections)
        {
            pen.Turned(90, 0, 0)
                .Loft(
                    [
                        .. sections.Select(cut =>
                            Outlines.CutRectangle(
                                cut.Width,
                                cut.Height,
                                0.28f * MathF.Min(cut.Width, cut.Height),
                                cut.Z
                            )
                        ),
                    ],
                    crease: 0
                );
            return pen;
        }
    }

    /// <summary>A lathe profile along an ellipse, between two elevations in degrees.</summary>
    public static IEnumerable<(float Radius, float Height)> Arc(
        float radius,
        float height,
        float from,
        float to,
        int steps
    ) =>
        Enumerable
            .Range(0, steps + 1)
            .Select(step => float.SinCosPi(float.Lerp(from, to, (float)step / steps) / 180))
            .Select(angle => (radius * angle.CosPi, height * angle.SinPi));
}
