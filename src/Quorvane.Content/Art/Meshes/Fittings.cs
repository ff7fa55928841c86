namespace Quorvane.Content;

/// <summary>The made-up parts of the mesh kit: the pen's paint goes on the body, and the trim has paints of its own.</summary>
public static class Fittings
{
    extension(MeshPen pen)
    {
        /// <summary>A thin bar between two points. Returns the pen unmoved.</summary>
        public MeshPen Strut(Vector3 from, Vector3 to, float thickness)
        {
            pen.At(from)
                .Pointing(to - from)
                .Loft(
                    [
                        Outlines.Polygon(thickness * 0.7f, 4),
                        Outlines.Polygon(thickness * 0.7f, 4, Vector3.Distance(from, to)),
                    ],
                    capped: false
                );
            return pen;
        }

        /// <summary>A tube through points, rounded at its bends and flanged at its ends. Returns the pen unmoved.</summary>
        public MeshPen Pipe(float radius, params Vector3[] path)
        {
            var points = Rounded(path, radius * 2.5f);
            var (turn, heading) = (Quaternion.Identity, Vector3.UnitY);
            List<Vector3[]> rings = [];
            for (var index = 0; index < points.Count; index++)
            {
                var next =
                    (points[index] - points[Math.Max(index - 1, 0)]).Normalized
                    + (points[Math.Min(index + 1, points.Count - 1)] - points[index]).Normalized;
                (turn, heading) = (Quaternion.Between(heading, next) * turn, next);
                rings.Add([.. Outlines.Polygon(radius, 6).Select(point => points[index] + turn * point)]);
            }
            pen.In(Paints.Dark)
                .At(path[0])
                .Pointing(path[1] - path[0])
                .Lathe([(radius * 1.5f, 0), (radius * 1.5f, radius)], 6);
            pen.In(Paints.Dark)
                .At(path[^1])
                .Pointing(path[^2] - path[^1])
                .Lathe([(radius * 1.5f, 0), (radius * 1.5f, radius)], 6);
            return pen.Loft(rings, capped: false, crease: 70);
        }

        /// <summary>An upright vessel on a dark foot, with a painted stripe. Returns the pen on its top.</summary>
        public MeshPen Tank(float radius, float height, Paint? stripe = null)
        {
            var shoulder = height - radius * 0.5f;
            pen.In(Paints.Dark).Cylinder(radius * 1.1f, height * 0.12f);
            pen.In(stripe ?? Paints.Orange).Up(shoulder * 0.68f).Band(radius * 1.02f, height * 0.1f, radius * 0.1f);
            pen.Lathe([
                (radius, 0),
                .. Solids
                    .Arc(radius, height - shoulder, 0, 90, 4)
                    .Select(point => (point.Radius, point.Height + shoulder)),
            ]);
            pen.In(Paints.Steel).Up(height - radius * 0.04f).Cylinder(radius * 0.28f, radius * 0.12f, sides: 10);
            return pen.Up(height);
        }

        /// <summary>A thin aerial with cross bars and a beacon. Returns the pen on its top.</summary>
        public MeshPen Mast(float height, Paint? beacon = null)
        {
            var girth = height * 0.022f;
            pen.Lathe([(girth * 2.5f, 0), (girth * 1.2f, height * 0.15f), (girth * 0.6f, height)], 5);
            pen.Strut(new(-height * 0.14f, height * 0.62f, 0), new(height * 0.14f, height * 0.62f, 0), girth);
            pen.Strut(new(-height * 0.09f, height * 0.78f, 0), new(height * 0.09f, height * 0.78f, 0), girth);
            pen.In(beacon ?? Paints.Beacon).Up(height).Ball(girth * 2, 6);
            return pen.Up(height);
        }

        /// <summary>A square lattice tower; lay it down with <see cref="MeshPen.Pointing"/> for a boom. Returns the pen on its top.</summary>
        public MeshPen Truss(float width, float height, float taper = 1)
        {
            var bays = Math.Max((int)MathF.Round(height / width), 1);
            var bar = width * 0.07f;
            return pen.Around(
                    4,
                    0,
                    side =>
                    {
                        side.Strut(Corner(0, 1), Corner(bays, 1), bar * 1.5f);
                        for (var bay = 0; bay < bays; bay++)
                        {
                            var from = bay % 2 * 2 - 1;
                            side.Strut(Corner(bay, from), Corner(bay + 1, -from), bar)
                                .Strut(Corner(bay + 1, -1), Corner(bay + 1, 1), bar);
                        }
                    }
                )
                .Up(height);

            Vector3 Corner(int level, int hand)
            {
                var half = width / 2 * float.Lerp(1, taper, (float)level / bays);
                return new Vector3(hand * half, height * level / bays, half);
            }
        }

        /// <summary>A bowl that opens upwards, with its feed horn. Returns the pen unmoved.</summary>
        public MeshPen Dish(float radius)
        {
            var unit = pen.Scaled(radius);
            unit.Lathe(
                [(0.15f, 0), (0.55f, 0.09f), (1, 0.33f), (0.97f, 0.37f), (0.7f, 0.22f), (0.35f, 0.11f), (0, 0.08f)],
                20
            );
            unit.In(Paints.Dark).Around(3, 0, leg => leg.Strut(new(0, 0.25f, 0.78f), new(0, 0.85f, 0), 0.035f));
            unit.In(Paints.Energy).Up(0.85f).Ball(0.08f, 6);
            return pen;
        }

        /// <summary>A level frame of cells in the pen's paint: a solar wing, a radiator or a skylight. Returns the pen unmoved.</summary>
        public MeshPen Panel(float width, float depth, int columns, int rows)
        {
            var thickness = MathF.Min(width, depth) * 0.04f;
            var (across, along) = (width / columns, depth / rows);
            var cells = pen.In(Paints.Steel)
                .Box(width + thickness, thickness, depth + thickness)
                .In(pen.Paint)
                .Up(thickness * 0.2f);
            cells.Row(
                rows,
                new(0, 0, along),
                row =>
                    row.Row(
                        columns,
                        new(across, 0, 0),
                        cell => cell.Turned(-90, 0, 0).Plate(across * 0.9f, along * 0.9f)
                    )
            );
            return pen;
        }

        /// <summary>An upright rectangle centred on the pen and facing +Z: a door, a stripe, a pane. Returns the pen unmoved.</summary>
        public MeshPen Plate(float width, float height)
        {
            var (x, y) = (width / 2, height / 2);
            return pen.Face(new(-x, -y, 0), new(x, -y, 0), new(x, y, 0), new(-x, y, 0));
        }

        /// <summary>A framed row of lit panes on a wall that passes through the pen and faces +Z. Returns the pen unmoved.</summary>
        public MeshPen Windows(int count, float width, float height, Paint? light = null)
        {
            var pitch = width / count;
            pen.In(Paints.Dark).At(0, 0, height * 0.08f).Plate(width + height * 0.2f, height * 1.4f);
            pen.In(light ?? Paints.Window)
                .At(0, 0, height * 0.16f)
                .Row(count, new(pitch, 0, 0), pane => pane.Plate(pitch * 0.72f, height));
            return pen;
        }

        /// <summary>A low box with dark slats, for roofs. Returns the pen unmoved.</summary>
        public MeshPen Vent(float width, float depth)
        {
            var top = pen.Box(width, depth * 0.3f, depth).In(Paints.Dark).Up(depth * 0.02f);
            top.Row(4, new(width * 0.2f, 0, 0), slat => slat.Turned(-90, 0, 0).Plate(width * 0.11f, depth * 0.7f));
            return pen;
        }
    }

    static List<Vector3> Rounded(Vector3[] path, float reach)
    {
        List<Vector3> points = [path[0]];
        for (var index = 1; index < path.Length - 1; index++)
        {
            var (back, on) = (Within(path[index - 1] - path[index]), Within(path[index + 1] - path[index]));
            points.AddRange(path[index] + back, path[index] + (back + on) / 4, path[index] + on);
        }
        return [.. points, path[^1]];

        Vector3 Within(Vector3 leg) => (leg * 0.45f).LimitedTo(reach);
    }
}
