/*
 * Draws creature meshes in code and caches them by name. MeshOf asks the cache, which runs Draw
 * for a name it doesn't hold yet. Draw derives a seed from the name and takes colour, proportions
 * and spines from it, so reordering the random calls changes how existing creatures look.
 */
namespace Quorvane.Content;

/// <summary>The beasts of deep space that bosses ride: a long scaled body, a spined back and glowing eyes.</summary>
static class Creatures
{
    static readonly Cache<string, Mesh> Meshes = new(name => MeshPen.Draw(pen => Draw(pen, name)));

    /// <summary>About two units long round its origin with its head towards +Z, like the ships.</summary>
    public static Mesh MeshOf(string name) => Meshes[name];

    static void Draw(MeshPen pen, string name)
    {
        // Computed by hand because string.GetHashCode differs between runs of .NET, which would
        // reshape a creature at each start. "ab" gives (17 * 31 + 97) * 31 + 98 = 19442.
        var seed = name.Aggregate(17, (hash, letter) => hash * 31 + letter);
        var random = new Random(seed);
        var hue = (float)random.NextDouble();
        var skin = new Paint(Color.Blend(Color.FromHex(0x7A5A3C), Color.FromHex(0x3C6A58), hue), 0.3f);
        var belly = skin.Shaded(1.35f);
        var shape = new RockShape(seed, roughness: 0.15f);
        var (length, girth) = (1 + 0.25f * (float)random.NextDouble(), 0.32f + 0.12f * (float)random.NextDouble());
        // The last factor tapers the body towards the tail, from full girth at the middle to 0.65
        // at -Z.
        pen.In(skin)
            .Globe(
                12,
                direction =>
                    shape.PointTowards(direction)
                    * new Vector3(girth, girth * 0.85f, length)
                    * (1 - 0.35f * MathF.Max(0, -direction.Z)),
                direction => direction.Y < -0.3f ? belly : skin
            );
        var head = pen.At(0, 0.05f, length * 0.95f);
        head.In(skin).Scaled(0.75f, 0.6f, 1.1f).Ball(girth * 0.9f, 12);
        head.Mirrored(side =>
            side.At(girth * 0.38f, girth * 0.25f, girth * 0.55f)
                .In(Paint.Glowing(Color.FromHex(0xFFD060)))
                .Ball(0.06f, 8)
        );
        var spines = 4 + random.Next(4);
        for (var index = 0; index < spines; index++)
        {
            // Four spines stand at 0.7, 0.35, 0 and -0.35 of the length, stopping short of the
            // tail's cone.
            var along = length * (0.7f - 1.4f * index / spines);
            pen.At(0, girth * 0.75f, along)
                .In(skin.Shaded(0.7f))
                .Pointing(new Vector3(0, 1, -0.4f))
                .Cone(0.07f, 0.3f + 0.1f * (float)random.NextDouble(), 5);
        }
        pen.Mirrored(side =>
            side.At(girth * 0.8f, -0.05f, 0.1f)
                .In(skin.Shaded(0.8f))
                .Pointing(new Vector3(1, -0.3f, -0.5f))
                .Cone(0.1f, 0.55f, 4)
        );
        pen.At(0, 0, -length * 0.9f)
            .In(skin.Shaded(0.85f))
            .Pointing(new Vector3(0, 0.2f, -1))
            .Cone(girth * 0.45f, 0.7f, 6);
    }
}
