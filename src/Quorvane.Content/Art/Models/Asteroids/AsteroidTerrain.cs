/*
 * Shapes and paints a rock from an AsteroidLook and a number of cell rings. Draw bends a globe:
 * for each direction, Bulk gives the smooth body, Wildness tells how far the point lies from the
 * cells, and ridges and craters are blended in by that amount. Rubble, crags and crystals are then
 * set on the finished surface. All chance comes from the look's seed, so the same look, rings and
 * detail give the same rock.
 */
namespace Quorvane.Content;

/// <summary>The shape of a base's rock: a level plateau for the cells, in a cratered shoulder above a ragged keel.</summary>
sealed class AsteroidTerrain
{
    /// <summary>The rock lies this far under the plateau, so that lines drawn on it stay visible.</summary>
    const float Clearance = 0.03f;

    static readonly Color Lamplight = Color.FromHex(0xB8926A);

    readonly AsteroidLook _look;
    readonly float _plateau;
    readonly float _radius;
    /// <summary>
    /// Centres lie on the smooth body from Bulk, not on the finished surface, so Craters must be
    /// given points of that body too.
    /// </summary>
    readonly (Vector3 Centre, float Radius)[] _craters;

    public AsteroidTerrain(AsteroidLook look, int rings)
    {
        (_look, _plateau) = (look, AsteroidModels.PlateauRadius(rings));
        // Must be set before the craters, since Bulk reads it. Four rings give a plateau of 6.2
        // and a radius of about 9.1.
        _radius = _plateau * 1.12f + 2.2f;
        var random = new Random(look.Seed);
        // The first 26 craters ring the shoulder and the other 18 pit the keel. Steps of 137.5
        // degrees, the golden angle, keep neighbours in the list apart. Squaring the random number
        // favours small craters, from 0.075 to 0.175 of the radius.
        _craters =
        [
            .. Enumerable
                .Range(0, 44)
                .Select(index =>
                    (
                        Bulk(Towards(index < 26 ? Between(random, 58, 92) : Between(random, 88, 160), index * 137.5f)),
                        _radius * (0.075f + 0.1f * MathF.Pow(random.NextSingle(), 2))
                    )
                ),
        ];
    }

    /// <param name="detail">As of <see cref="Rocks.Globe"/>; it also decides how much rubble lies about.</param>
    public void Draw(MeshPen pen, int detail)
    {
        // Both callbacks must bend the direction by Crowded alike, or the colours would slide off
        // the relief they belong to.
        pen.Globe(
            detail,
            direction => PointTowards(Crowded(direction)),
            direction => PaintTowards(Crowded(direction)),
            crease: 180
        );
        // One generator serves all three loops below, so an added or dropped draw changes
        // everything after it. The detail sets how many draws the rubble takes, so crystals stand
        // elsewhere on the small rock than on the large one.
        var random = new Random(_look.Seed + 1);
        var stone = pen.In(new Paint(Color.Blend(_look.Stone, _look.Dust, 0.55f)));
        foreach (var (index, place) in Scattered(random, detail).Index())
            stone.At(place).Boulder(0.12f + 0.4f * MathF.Pow(random.NextSingle(), 3), index, detail: 2);
        foreach (var place in Scattered(random, detail / 2).Where(place => BeyondCells(place) > 1.5f))
            DrawCrag(stone.At(place), random, place.Z > 0 ? 1 : 0.6f);
        foreach (var (index, place) in Scattered(random, _look.Outcrops).Index())
        {
            // The height is fixed at 1.5 radii while X and Z are kept, so crystals lean outwards:
            // about 31 degrees from upright at 0.9 of the radius.
            pen.At(place - Vector3.Up * 0.15f)
                .Pointing(place.WithY(_radius * 1.5f))
                .In(_look.Crystal)
                .Crystals(Between(random, 0.7f, 1.4f), 4, index);
        }
    }

    // Lower on the near side, where a tall one would hide buildings from the resting camera.
    void DrawCrag(MeshPen pen, Random random, float tallness)
    {
        var turned = pen.Turned(Between(random, -15, 15), Between(random, 0, 360), 0);
        var size = Between(random, 0.55f, 1.05f);
        // Only the height follows the look: crags of 2 stretch it 2.8 times on the far side and 2
        // times on the near side.
        turned.Scaled(1, 0.8f + tallness * _look.Crags, 0.8f).Boulder(size, random.Next(100));
        turned.At(size, -0.15f, 0.2f).Scaled(1, 1.4f, 1).Boulder(size * 0.55f, random.Next(100), detail: 2);
    }

    static float Between(Random random, float least, float most) => float.Lerp(least, most, random.NextSingle());

    /// <summary>
    /// Angles are in degrees: fromTop is 0 straight up, 90 level and 180 straight down.
    /// </summary>
    static Vector3 Towards(float fromTop, float round) => Quaternion.FromEuler(fromTop, round, 0) * Vector3.Up;

    // Spends the triangles on the shoulder, which is seen from close by, and few on the keel.
    static Vector3 Crowded(Vector3 direction)
    {
        // The clamp keeps rounding errors from making Acos return NaN. Both corrections below
        // vanish at the poles, which stay put, while a level direction is lifted to about 68
        // degrees from the top.
        var angle = MathF.Acos(Math.Clamp(direction.Y, -1, 1));
        var share = angle / MathF.PI;
        var (sin, cos) = MathF.SinCos(angle + 0.2f * float.SinPi(2 * share) - 1.1f * share * float.SinPi(share) * 0.7f);
        return direction.WithY(0).Normalized * sin + Vector3.Up * cos;
    }

    /// <summary>
    /// Makes up to eight tries for each place wanted and drops those too near the cells, so the
    /// list may come out shorter than count. Take stops the drawing of random numbers once enough
    /// are found.
    /// </summary>
    List<Vector3> Scattered(Random random, int count) =>
        [
            .. Enumerable
                .Range(0, count * 8)
                .Select(_ => PointTowards(Towards(Between(random, 42, 80), Between(random, 0, 360))))
                .Where(point => BeyondCells(point) > 0.9f)
                .Take(count),
        ];

    // The smooth body: flat above, deep below, and lobed in outline.
    Vector3 Bulk(Vector3 direction)
    {
        var level = direction.WithY(0);
        // 0 near the top and 1 from a direction.Y of 0.2 downwards, so that lobes and stretch
        // leave the middle of the plateau alone.
        var outer = Maths.SmoothBlend(0, 1, (0.9f - direction.Y) / 0.7f);
        var lobes = 0.2f * Noise.At(direction * 1.5f, _look.Seed) + 0.08f * Noise.At(direction * 3.4f, _look.Seed + 1);
        var spread = level * _radius * (1 + lobes * outer);
        // Both branches meet at -0.3 for a level direction. The top comes out at 0, which keeps
        // the summit at the origin, and the bottom at about -0.85 radii, varied by the lobes.
        var height =
            direction.Y > 0
                ? 0.3f * (direction.Y * (1.5f - 0.5f * direction.Y) - 1)
                : -0.3f + direction.Y * (0.55f + lobes);
        return new Vector3(spread.X * float.Lerp(1, _look.Stretch, outer), height * _radius, spread.Z);
    }

    // 0 on the plateau, 1 where the rock is left as it was found.
    float Wildness(Vector3 point, Vector3 direction) =>
        direction.Y <= 0 ? 1 : Maths.SmoothBlend(0, 1, BeyondCells(point) / 1.4f);

    // The cells fill a hexagon with a corner towards +X.
    float BeyondCells(Vector3 point)
    {
        // Taking absolute values folds the hexagon into one quarter, where two edges are enough.
        // The result is negative over the cells and reaches 0 at 0.3 outside their edge; with four
        // rings, a point at Z 7 gives 7 - 5.37 - 0.3 = 1.33.
        var (x, z, flat) = (MathF.Abs(point.X), MathF.Abs(point.Z), MathF.Sqrt(3) / 2);
        return MathF.Max(z, flat * x + z / 2) - flat * _plateau - 0.3f;
    }

    Vector3 PointTowards(Vector3 direction)
    {
        var bulk = Bulk(direction);
        var levelled = AsteroidModels.SurfacePoint(bulk.X, bulk.Z) - Vector3.Up * Clearance;
        var wildness = Wildness(bulk, direction);
        // Over the cells the ground must match SurfacePoint exactly, less the clearance, and the
        // noise and craters need not be worked out.
        if (wildness == 0)
            return levelled;
        // Weighting Y makes relief rise more than it spreads: at 45 degrees it is pushed only
        // about 20 degrees off the vertical.
        var outwards = (direction * new Vector3(0.55f, 1.5f, 0.55f)).Normalized;
        return Vector3.Lerp(levelled, bulk + outwards * (Ridges(bulk) + Craters(bulk)), wildness);
    }

    Paint PaintTowards(Vector3 direction)
    {
        var bulk = Bulk(direction);
        var wildness = Wildness(bulk, direction);
        var patches = Noise.Layered(bulk * 0.22f, 4, _look.Seed + 5);
        var color = Color.Blend(_look.Dust, _look.Stone, Maths.Clamp01(0.25f + 0.55f * wildness + 1.1f * patches));
        // Uses the same relief as PointTowards, so that raised ground is lighter and hollows are
        // darker.
        var relief = wildness == 0 ? 0 : wildness * (0.16f * Ridges(bulk) + 0.6f * Craters(bulk));
        // The settlement's lamps warm the ground round it.
        var lamplight = direction.Y > 0 ? 1 - Maths.SmoothBlend(0, 1, bulk.WithY(0).Length() / (_plateau * 1.1f)) : 0;
        return new Paint(Color.Blend(color, Lamplight, 0.3f * lamplight)).Shaded(Math.Clamp(1 + relief, 0.55f, 1.3f));
    }

    float Ridges(Vector3 point)
    {
        // Ridges follow the lines where the noise crosses 0, and the 0.12 rounds their tops, which
        // would otherwise be sharp creases. The crest peaks at 0.86 there and turns negative once
        // the noise passes about 0.46 either way.
        var crest = 1.15f - 2.4f * float.Hypot(Noise.Layered(point * 0.2f, 2, _look.Seed + 2), 0.12f);
        // Fades whole stretches of ridge in and out, down to none where this noise falls to -0.45.
        var massif = Maths.Clamp01(0.45f + Noise.At(point * 0.13f, _look.Seed + 3));
        return _look.Crags * (1.6f * crest * MathF.Abs(crest) * massif - 0.1f)
            + 0.6f * Noise.Layered(point * 0.6f, 2, _look.Seed + 4);
    }

    float Craters(Vector3 point)
    {
        var depth = 0f;
        foreach (var (centre, radius) in _craters)
        {
            // Distance in crater radii. Height is multiplied by the radius as well, so wide
            // craters are deeper in proportion, and overlapping ones add up.
            var away = Vector3.Distance(point, centre) / radius;
            if (away < RockShape.CraterReach)
                depth += 1.25f * radius * RockShape.CraterHeight(away);
        }
        return depth;
    }
}
