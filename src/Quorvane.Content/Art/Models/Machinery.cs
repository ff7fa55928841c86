namespace Quorvane.Content;

/// <summary>Assemblies that many buildings and craft share. Unless it says otherwise, each returns the pen unmoved.</summary>
public static class Machinery
{
    /// <summary>The sides of round things a cell wide or less; a full base holds hundreds of them.</summary>
    public const int Sides = 12;

    extension(MeshPen pen)
    {
        /// <summary>A plain round bar or drum without bevels. Returns the pen on its top.</summary>
        public MeshPen Rod(float radius, float height, int sides = 8) =>
            pen.Lathe([(radius, 0), (radius, height)], sides);

        /// <summary>A small striped tank, at a third of the triangles of a full one. Returns the pen on its top.</summary>
        public MeshPen Vat(float radius, float height, Paint stripe)
        {
            var shoulder = height - radius * 0.5f;
            pen.Up(shoulder * 0.62f).In(stripe).Belt(radius * 1.03f, shoulder * 0.22f, 10);
            return pen.Lathe(
                [(radius, 0), (radius, shoulder), (radius * 0.75f, height - radius * 0.15f), (0, height)],
                10
            );
        }

        /// <summary>Flat strips that run up a dome of the given size.</summary>
        public MeshPen DomeRibs(float radius, float height, int count)
        {
            var arc = Solids.Arc(radius * 1.02f, height * 1.03f, 0, 90, 4).ToList();
            var strip = arc.Zip(
                arc.Skip(1),
                (low, high) => new[] { Edge(low, -1), Edge(low, 1), Edge(high, 1), Edge(high, -1) }
            );
            return pen.Around(count, 0, rib => rib.Faces(strip));

            Vector3 Edge((float Radius, float Height) at, int hand) => new(hand * radius * 0.04f, at.Height, at.Radius);
        }

        /// <summary>A thin aerial with a beacon.</summary>
        public MeshPen Aerial(float height)
        {
            pen.In(Paints.Steel).Lathe([(0.028f, 0), (0.01f, height)], 4).In(Paints.Beacon).Gem(0.032f);
            return pen;
        }

        /// <summary>Eight-sided floors with a lit window in every wall. Returns the pen on the roof.</summary>
        public MeshPen Storeys(float radius, int count, float height)
        {
            for (var floor = 0; floor < count; floor++)
            {
                pen.Up(height * (floor + 0.5f))
                    .Around(8, radius * 0.924f, wall => wall.Windows(1, radius * 0.58f, height * 0.34f));
            }
            return pen.In(Paints.Hull).Prism(8, radius, height * count + 0.03f);
        }

        /// <summary>A bevelled block with rows of lit windows in all four walls. Returns the pen on the roof.</summary>
        public MeshPen Block(float width, float height, float depth, int floors = 1)
        {
            for (var floor = 0; floor < floors; floor++)
            {
                var level = pen.Up(height * (floor + 0.55f) / floors);
                var pane = MathF.Min(height / floors * 0.28f, 0.1f);
                level.Around(2, depth / 2, wall => wall.Windows(Panes(width), width * 0.68f, pane));
                level.Turned(0, 90, 0).Around(2, width / 2, wall => wall.Windows(Panes(depth), depth * 0.68f, pane));
            }
            return pen.Box(width, height, depth, MathF.Min(0.04f, height * 0.15f));

            static int Panes(float wall) => Math.Clamp((int)(wall / 0.19f), 1, 6);
        }

        /// <summary>A vaulted shed along Z with painted ribs and a lit gate towards -Z.</summary>
        public MeshPen Hangar(float width, float height, float length, Paint ribs)
        {
            var lying = pen.Turned(90, 0, 0);
            Vault(lying.Up(-length / 2), 1, length);
            lying.In(ribs).Row(2, Vector3.Up * length * 0.7f, rib => Vault(rib.Up(-0.04f), 1.06f, 0.08f));
            pen.At(0, height * 0.34f, -length / 2).Turned(0, 180, 0).Windows(2, width * 0.5f, height * 0.46f);
            pen.At(0, height * 0.5f, length / 2).Windows(3, width * 0.5f, height * 0.16f);
            return pen;

            void Vault(MeshPen from, float size, float run)
            {
                var arch = Solids.Arc(width / 2 * size, height * size, 0, 180, 6).ToList();
                from.Loft([Section(0), Section(run)]);

                Vector3[] Section(float along) => [.. arch.Select(at => new Vector3(at.Radius, along, -at.Height))];
            }
        }

        /// <summary>A gun barrel along +Z with a lit mouth.</summary>
        public MeshPen Barrel(float radius, float length, Paint mouth)
        {
            pen.Turned(90, 0, 0)
                .In(Paints.Steel)
                .Rod(radius, length * 0.82f, 6)
                .In(Paints.Dark)
                .Rod(radius * 1.4f, length * 0.16f, 6)
                .In(mouth)
                .Rod(radius, length * 0.02f, 6);
            return pen;
        }

        /// <summary>Discs in a row along Z.</summary>
        public MeshPen Coils(float radius, int count, float pitch) =>
            pen.Row(count, Vector3.UnitZ * pitch, coil => coil.Turned(90, 0, 0).Rod(radius, pitch * 0.35f));

        /// <summary>A box of four rockets that point along +Z.</summary>
        public MeshPen RocketPod(float width, float length, Paint tips)
        {
            pen.In(Paints.Steel).Hull((-length / 2, width, width), (length / 2, width, width));
            pen.At(0, 0, length / 2)
                .Turned(90, 0, 0)
                .Turned(0, 45, 0)
                .In(tips)
                .Around(4, width * 0.28f, tip => tip.Cone(width * 0.18f, width * 0.5f, 5));
            return pen;
        }

        /// <summary>An upright finned rocket.</summary>
        public MeshPen Rocket(float radius, float height, Paint nose)
        {
            pen.In(Paints.Hull)
                .Rod(radius, height * 0.72f)
                .In(nose)
                .Lathe([(radius, 0), (radius * 0.7f, height * 0.15f), (0, height * 0.28f)], 8);
            pen.In(nose)
                .Around(
                    3,
                    radius * 0.9f,
                    fin => fin.Sheet(Vector3.Zero, new(0, 0, radius * 1.3f), new(0, height * 0.32f, 0))
                );
            return pen;
        }

        /// <summary>A flat convex face that shows from both sides.</summary>
        public MeshPen Sheet(params Vector3[] corners) => pen.Face(corners).Face([.. Enumerable.Reverse(corners)]);

        /// <summary>A stack with a painted collar and a dark mouth. Returns the pen on its top.</summary>
        public MeshPen Chimney(float radius, float height, Paint collar) =>
            pen.In(Paints.Steel)
                .Lathe([(radius * 1.25f, 0), (radius, height * 0.8f)], 8)
                .In(collar)
                .Rod(radius * 1.12f, height * 0.2f)
                .In(Paints.Dark)
                .Rod(radius * 0.8f, 0.01f);

        /// <summary>A freight container along X with pale end frames. Returns the pen on its top.</summary>
        public MeshPen Crate(float length, float side)
        {
            pen.In(Paints.Hull)
                .Row(
                    2,
                    Vector3.UnitX * length * 0.7f,
                    frame => frame.Cuboid(length * 0.08f, side * 1.03f, side * 1.06f)
                );
            return pen.Cuboid(length, side, side);
        }

        /// <summary>A box without bevels or floor, for parts too small to show them. Returns the pen on its top.</summary>
        public MeshPen Cuboid(float width, float height, float depth)
        {
            var (foot, top) = (Outlines.CutRectangle(width, depth, 0), Outlines.CutRectangle(width, depth, 0, height));
            return pen.Loft([foot, top], capped: false, crease: 0).Face(top).Up(height);
        }

        /// <summary>A shape on the ground at the pen, seen from above: a marking.</summary>
        public MeshPen Marking(float width, float depth)
        {
            pen.Up(0.006f).Turned(-90, 0, 0).Plate(width, depth);
            return pen;
        }

        /// <summary>A level ring without thickness, seen from above: a marking or a line of light.</summary>
        public MeshPen Halo(float radius, float width, int sides = 16) =>
            pen.Loft(
                [Outlines.Polygon(radius, sides, 0.006f), Outlines.Polygon(radius - width, sides, 0.006f)],
                capped: false
            );

        /// <summary>A bare sleeve round something: a stripe or a belt of light. Returns the pen on its top.</summary>
        public MeshPen Belt(float radius, float height, int sides = Sides) =>
            pen.Loft([Outlines.Polygon(radius, sides), Outlines.Polygon(radius, sides, height)], false).Up(height);

        /// <summary>A slim ring of square section, centred on the pen.</summary>
        public MeshPen Hoop(float radius, float thickness, int sides = 16)
        {
            pen.Up(-thickness / 2).Band(radius + thickness / 2, thickness, thickness, sides);
            return pen;
        }

        /// <summary>An eight-faced gem centred on the pen: a lamp or a spark, at a fraction of a ball's triangles.</summary>
        public MeshPen Gem(float radius, float? height = null) =>
            pen.Loft(
                [
                    Outlines.Polygon(0, 4, -(height ?? radius)),
                    Outlines.Polygon(radius, 4),
                    Outlines.Polygon(0, 4, height ?? radius),
                ],
                capped: false,
                crease: 0
            );
    }
}
