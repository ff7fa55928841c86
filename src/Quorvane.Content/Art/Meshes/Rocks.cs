namespace Quorvane.Content;

/// <summary>The natural shapes of the mesh kit. Each returns the pen unmoved.</summary>
public static class Rocks
{
    extension(MeshPen pen)
    {
        /// <summary>A closed surface round the pen, of 8 × detail² triangles, from its point in each unit direction.</summary>
        /// <remarks>The functions may be called on several threads at once, so they must not change anything.</remarks>
        public MeshPen Globe(
            int detail,
            Func<Vector3, Vector3> pointTowards,
            Func<Vector3, Paint>? paintTowards = null,
            float crease = 80
        )
        {
            Vector3[][] triangles = [.. Directions(detail)];
            var directions = triangles.SelectMany(triangle => triangle).Distinct().ToArray();
            var (points, paints) = (new Vector3[directions.Length], new Paint[directions.Length]);
            // A large globe spends most of its time here, where each direction stands alone.
            if (directions.Length < 1000)
            {
                for (var index = 0; index < directions.Length; index++)
                    Place(index);
            }
            else
                Parallel.For(0, directions.Length, Place);
            Dictionary<Vector3, int> indexOf = [];
            Dictionary<Vector3, Paint> paintAt = [];
            for (var index = 0; index < directions.Length; index++)
                (indexOf[directions[index]], paintAt[points[index]]) = (index, paints[index]);
            return pen.Faces(
                [.. triangles.Select(triangle => Array.ConvertAll(triangle, direction => points[indexOf[direction]]))],
                crease,
                point => paintAt[point]
            );

            void Place(int index)
            {
                points[index] = pointTowards(directions[index]);
                paints[index] = paintTowards?.Invoke(directions[index]) ?? pen.Paint;
            }
        }

        /// <summary>A smooth-shaded asteroid centred on the pen; a detail of 40 fills a screen and 10 an icon.</summary>
        public MeshPen Asteroid(RockShape shape, float radius, int detail) =>
            pen.Globe(
                detail,
                direction => shape.PointTowards(direction) * radius,
                direction => pen.Paint.Shaded(shape.ShadeTowards(direction))
            );

        /// <summary>A faceted stone centred on the pen.</summary>
        public MeshPen Boulder(float radius, int seed, int detail = 3)
        {
            var shape = new RockShape(seed, roughness: 0.7f);
            return pen.Globe(
                detail,
                direction => shape.PointTowards(direction) * new Vector3(radius, radius * 0.75f, radius),
                crease: 0
            );
        }

        /// <summary>Six-sided spikes that lean away from a tall one.</summary>
        public MeshPen Crystals(float height, int count, int seed)
        {
            var random = new Random(seed);
            for (var index = 0; index < count; index++)
            {
                var (lean, size) =
                    index == 0 ? (6, 1) : (20 + 25 * random.NextSingle(), 0.4f + 0.35f * random.NextSingle());
                var spike = pen.Turned(lean, index * 137.5f, 0).Scaled(height * size);
                spike
                    .In(pen.Paint.Shaded(0.6f + 0.4f * size))
                    .Loft(
                        [Outlines.Polygon(0.1f, 6), Outlines.Polygon(0.16f, 6, 0.75f), Outlines.Polygon(0, 6, 1)],
                        crease: 0
                    );
            }
            return pen;
        }
    }

    /// <summary>A unit vector; all directions are equally likely.</summary>
    public static Vector3 NextDirection(this Random random)
    {
        var height = random.NextSingle() * 2 - 1;
        var (sin, cos) = float.SinCosPi(random.NextSingle() * 2);
        var radius = MathF.Sqrt(1 - height * height);
        return new Vector3(sin * radius, height, cos * radius);
    }

    // An octahedron's faces, each cut into a grid of triangles.
    static IEnumerable<Vector3[]> Directions(int detail)
    {
        for (var octant = 0; octant < 8; octant++)
        {
            var signs = new Vector3(octant & 1, octant >> 1 & 1, octant >> 2) * 2 - Vector3.One;
            for (var x = 0; x < detail; x++)
            {
                for (var y = 0; x + y < detail; y++)
                {
                    yield return Triangle(Towards(x, y), Towards(x + 1, y), Towards(x, y + 1));
                    if (x + y < detail - 1)
                        yield return Triangle(Towards(x + 1, y), Towards(x + 1, y + 1), Towards(x, y + 1));
                }
            }

            Vector3[] Triangle(Vector3 a, Vector3 b, Vector3 c) =>
                signs.X * signs.Y * signs.Z > 0 ? [a, b, c] : [a, c, b];

            // The sines even out the triangles, which would otherwise crowd at the octahedron's corners.
            Vector3 Towards(int x, int y) =>
                Vector3.Normalize(signs * new Vector3(Even(x), Even(y), Even(detail - x - y)));
        }

        float Even(int steps) => float.SinPi(steps / 2f / detail);
    }
}
