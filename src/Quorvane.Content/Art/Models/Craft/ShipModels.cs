/*
 * Draws every ship class as one mesh per livery. MeshOf asks the cache, which on a first request
 * runs DrawShip; that picks the class's method from the table and adds the alien growths last. The
 * class methods lay hulls along Z, describe one side inside Mirrored to get both, and leave
 * repeated parts to Bridge, Guns, Nacelle and Engine. Those helpers draw at the pen they are
 * given, so the caller moves it into place first.
 */
namespace Quorvane.Content;

/// <summary>The ships, each about two units long round its origin with its bow towards +Z.</summary>
public static class ShipModels
{
    /// <summary>
    /// The keys are the names that MeshOf takes, and their order is that of ClassNames, so a new
    /// class belongs at its size and ahead of the drone. A name that is not here, or is in another
    /// case, throws in DrawShip.
    /// </summary>
    static readonly OrderedDictionary<string, Action<MeshPen, Livery>> Classes = new()
    {
        ["scout"] = DrawScout,
        ["frigate"] = DrawFrigate,
        ["destroyer"] = DrawDestroyer,
        ["cruiser"] = DrawCruiser,
        ["battleship"] = DrawBattleship,
        ["titan"] = DrawTitan,
        ["atlantis"] = DrawAtlantis,
        ["dreadnought"] = DrawDreadnought,
        ["assassin"] = DrawAssassin,
        ["drone"] = DrawDrone,
    };

    /// <summary>
    /// Livery is a record and compares by value, so equal liveries share one mesh.
    /// </summary>
    static readonly Cache<(string Class, Livery Livery), Mesh> Meshes = new(key =>
        MeshPen.Draw(pen => DrawShip(pen, key.Class, key.Livery))
    );

    /// <summary>The classes' names, in lower case, from the smallest ship up; the drone comes last.</summary>
    public static IEnumerable<string> ClassNames => Classes.Keys;

    /// <param name="livery">Blue for common ships, gold for premium ones; the alien livery also changes the hull.</param>
    public static Mesh MeshOf(string className, Livery livery) => Meshes[(className, livery)];

    /// <summary>
    /// Unlike the other classes it chooses its own hull paint, so the hull looks the same whatever
    /// paint the pen brings, the alien one from DrawShip included.
    /// </summary>
    public static void DrawDrone(MeshPen pen, Livery livery)
    {
        pen.In(Paints.Hull).Hull((-0.6f, 0.36f, 0.22f), (0, 0.44f, 0.3f), (0.85f, 0.1f, 0.07f));
        pen.At(0, 0.12f, 0.15f).In(Paints.Window).Scaled(1, 1, 2.2f).Gem(0.15f, 0.1f);
        pen.Mirrored(side =>
            side.In(livery.Trim).Slab(0.05f, (0.15f, 0.4f), (0.95f, -0.35f), (0.95f, -0.65f), (0.15f, -0.45f))
        );
        Engine(pen.At(0, 0, -0.6f), 0.12f, livery);
    }

    static void DrawShip(MeshPen pen, string className, Livery livery)
    {
        var alien = livery == Livery.Alien;
        // The alien paint is only the one the pen starts with: it shows where a class draws
        // without calling In first, as the main hulls do, and not on trim, bridges or engines.
        Classes[className](alien ? pen.In(new(Color.FromHex(0x8572AC), 0.9f)) : pen, livery);
        if (!alien)
            return;
        // The growths have fixed places whatever the class: three thorns a side, 0.35 apart along
        // Z, and one glowing ball above the middle.
        pen.In(livery.Trim)
            .Mirrored(side =>
                side.At(0.25f, 0.05f, -0.1f)
                    .Row(3, Vector3.UnitZ * 0.35f, thorn => thorn.Pointing(new(1, 0.6f, 0.7f)).Cone(0.09f, 0.7f, 4))
            );
        pen.At(0, 0.2f, 0.3f).In(livery.Glow).Ball(0.14f, 8);
    }

    static void DrawScout(MeshPen pen, Livery livery)
    {
        // A section of a Hull gives its place along Z, then its width and height; this one runs
        // from the stern at -0.7 to the bow at 1.
        pen.Hull((-0.7f, 0.24f, 0.2f), (-0.2f, 0.32f, 0.26f), (1, 0.06f, 0.05f));
        pen.At(0, 0.08f, 0.15f).In(Paints.Glass).Scaled(1, 1, 2.6f).Dome(0.11f);
        // A Slab takes a thickness and then corners as (x, z). The gun lies along the wing's tip
        // at x 0.7 and runs from z -0.1 to 0.45.
        pen.Mirrored(side =>
            side.In(livery.Trim)
                .Slab(0.03f, (0.1f, -0.15f), (0.7f, 0.15f), (0.7f, -0.05f), (0.1f, -0.65f))
                .At(0.7f, 0, -0.1f)
                .Barrel(0.02f, 0.55f, livery.Glow)
        );
        pen.At(0, 0.14f, -0.45f).Turned(-30, 0, 0).Dish(0.2f);
        Engine(pen.At(0, 0, -0.7f), 0.1f, livery);
    }

    static void DrawFrigate(MeshPen pen, Livery livery)
    {
        pen.Hull((-0.8f, 0.34f, 0.24f), (0.2f, 0.42f, 0.32f), (1, 0.14f, 0.1f));
        Bridge(pen.At(0, 0.13f, -0.1f), 0.26f, livery);
        pen.Mirrored(side =>
        {
            side.In(livery.Trim).Slab(0.05f, (0.15f, 0.2f), (0.6f, -0.2f), (0.6f, -0.6f), (0.15f, -0.6f));
            // At 0.62 and 0.2 wide, the nacelle spans 0.52 to 0.72 and so takes in the wing's edge
            // at 0.6. Its rear end, -0.35 - 0.45 = -0.8, is level with the hull's stern.
            Nacelle(side.At(0.62f, 0, -0.35f), 0.2f, 0.9f, livery);
        });
    }

    static void DrawDestroyer(MeshPen pen, Livery livery)
    {
        pen.Hull((-0.9f, 0.5f, 0.28f), (-0.5f, 0.66f, 0.36f), (0.2f, 0.5f, 0.26f));
        Bridge(pen.At(0, 0.16f, -0.45f), 0.3f, livery);
        // The gun starts inside the hull, which ends at 0.2, so 0.75 of its length shows.
        pen.Barrel(0.06f, 0.95f, livery.Glow);
        pen.Mirrored(side =>
        {
            side.At(0.26f, 0, 0).In(livery.Trim).Hull((-0.2f, 0.24f, 0.3f), (0.5f, 0.22f, 0.22f), (1.1f, 0.06f, 0.08f));
            side.At(0.46f, 0.05f, -0.45f).RocketPod(0.22f, 0.5f, Paints.Red);
            Engine(side.At(0.14f, 0, -0.9f), 0.11f, livery);
        });
    }

    static void DrawCruiser(MeshPen pen, Livery livery)
    {
        pen.Hull((-0.95f, 0.4f, 0.3f), (-0.3f, 0.5f, 0.38f), (0.6f, 0.26f, 0.24f));
        // The head begins at 0.75 - 0.22 = 0.53, short of the neck's end at 0.6, so the two
        // overlap and leave no gap.
        pen.At(0, 0, 0.75f).In(livery.Trim).Hull((-0.22f, 0.7f, 0.18f), (0, 0.9f, 0.28f), (0.3f, 0.5f, 0.12f));
        Bridge(pen.At(0, 0.17f, -0.45f), 0.32f, livery);
        Guns(pen.At(0, 0.15f, 0.1f), 1);
        pen.Mirrored(side => Nacelle(side.At(0.38f, -0.04f, -0.55f), 0.28f, 0.85f, livery));
    }

    static void DrawBattleship(MeshPen pen, Livery livery)
    {
        pen.Hull((-1, 0.8f, 0.3f), (-0.6f, 0.9f, 0.4f), (0.5f, 0.56f, 0.34f), (1.1f, 0.2f, 0.16f));
        // Box returns the pen on its top, so the bridge stands on the steel plinth and not inside
        // it.
        Bridge(pen.At(0, 0.18f, -0.6f).In(Paints.Steel).Box(0.5f, 0.12f, 0.55f), 0.34f, livery);
        Guns(pen.At(0, 0.17f, 0.15f), 2);
        pen.Mirrored(side =>
            side.At(0.42f, 0, -0.25f)
                .Turned(0, -9, 0)
                .In(livery.Trim)
                .Hull((-0.6f, 0.16f, 0.3f), (0.3f, 0.18f, 0.32f), (0.7f, 0.06f, 0.16f))
        );
        pen.At(0, 0, -1).Row(3, Vector3.UnitX * 0.26f, place => Engine(place, 0.11f, livery));
    }

    static void DrawTitan(MeshPen pen, Livery livery)
    {
        pen.Hull((-1, 0.5f, 0.45f), (-0.3f, 0.6f, 0.55f), (0.5f, 0.4f, 0.35f));
        Bridge(pen.At(0, 0.25f, -0.5f).In(Paints.Steel).Box(0.4f, 0.16f, 0.6f), 0.4f, livery);
        // Barrel leaves the pen at the origin, so the coils start from z 0.72 and ring the gun
        // before its mouth at 1.15.
        pen.Barrel(0.09f, 1.15f, livery.Glow).At(0, 0, 0.72f).In(livery.Glow).Coils(0.15f, 3, 0.12f);
        pen.Mirrored(side =>
        {
            var flank = side.At(0.55f, -0.05f, 0);
            flank.Hull((-0.9f, 0.4f, 0.3f), (-0.4f, 0.52f, 0.38f), (0.5f, 0.4f, 0.34f));
            flank.In(livery.Trim).Hull((0.5f, 0.42f, 0.36f), (1.05f, 0.14f, 0.14f));
            Guns(flank.At(0, 0.17f, -0.1f), 2);
            Engine(flank.At(0, 0, -0.9f), 0.14f, livery);
        });
    }

    static void DrawAtlantis(MeshPen pen, Livery livery)
    {
        pen.Hull((-1.05f, 0.5f, 0.26f), (0, 0.5f, 0.34f), (1.15f, 0.14f, 0.12f));
        var disc = pen.At(0, -0.08f, -0.1f).Lathe([(0.5f, -0.1f), (0.88f, 0.06f), (0.88f, 0.14f), (0.62f, 0.26f)], 20);
        // The pen is on the disc's top, at 0.26; going down 0.19 puts the belt at 0.07 to 0.11,
        // within the upright wall from 0.06 to 0.14. Its radius is a little over the wall's 0.88,
        // so the wall doesn't hide it.
        disc.Up(-0.19f).In(Paints.Window).Belt(0.885f, 0.04f, 20);
        disc.In(livery.Trim)
            .Cylinder(0.58f, 0.04f, sides: 20)
            .In(Paints.Hull)
            .DomeRibs(0.36f, 0.3f, 6)
            .In(Paints.Glass)
            .Dome(0.36f, 0.3f);
        // The ribs stand 60 degrees apart, so a turn of 30 puts each spire between two of them.
        disc.Turned(0, 30, 0).Around(6, 0.5f, spire => spire.Prism(4, 0.07f, 0.36f, 0.4f).In(livery.Glow).Gem(0.035f));
        pen.Mirrored(side => Nacelle(side.At(0.55f, -0.08f, -0.75f), 0.24f, 0.8f, livery));
    }

    static void DrawDreadnought(MeshPen pen, Livery livery)
    {
        pen.Hull((-0.9f, 0.7f, 0.4f), (0.3f, 0.6f, 0.4f), (0.7f, 0.4f, 0.3f));
        Bridge(pen.At(0, 0.2f, -0.5f), 0.36f, livery);
        Guns(pen.At(0, 0.2f, 0.2f), 3);
        pen.Mirrored(side =>
        {
            side.In(livery.Trim).Slab(0.22f, (0.1f, 1), (0.75f, 0.75f), (0.75f, 0.45f), (0.1f, 0.5f));
            Nacelle(side.At(0.52f, 0, -0.45f), 0.3f, 1, livery);
        });
    }

    static void DrawAssassin(MeshPen pen, Livery livery)
    {
        pen.Hull((-0.8f, 0.24f, 0.16f), (-0.2f, 0.3f, 0.2f), (1.1f, 0.04f, 0.04f));
        Bridge(pen.At(0, 0.08f, -0.3f), 0.18f, livery);
        pen.Mirrored(side =>
            side.In(livery.Trim).Slab(0.04f, (0.1f, -0.25f), (0.9f, 0.45f), (0.7f, -0.35f), (0.1f, -0.75f))
        );
        Engine(pen.At(0, 0, -0.8f), 0.12f, livery);
    }

    static void Bridge(MeshPen pen, float width, Livery livery) =>
        pen.In(Paints.Hull)
            .Block(width, 0.16f, width * 1.2f)
            .In(livery.Trim)
            .Box(width * 0.7f, 0.04f, width * 0.8f)
            .Aerial(0.2f);

    /// <summary>
    /// The turrets are the finished mesh of cannon 2 at 0.42 of its size, so they keep that
    /// cannon's paints whatever the ship's livery. A change to cannon 2 shows on each ship that
    /// calls this.
    /// </summary>
    static void Guns(MeshPen pen, int count) =>
        pen.Row(count, Vector3.UnitZ * 0.44f, mount => mount.Scaled(0.42f).Stamp(CannonModels.MeshOf(2)));

    static void Nacelle(MeshPen pen, float width, float length, Livery livery)
    {
        // The pod keeps its full width to a quarter of the length past the middle, then narrows to
        // half. The engine's mouth is 0.84 of the width across, so it stays within the pod's rear
        // end.
        pen.In(Paints.Steel)
            .Hull((-length / 2, width, width), (length * 0.25f, width, width), (length / 2, width / 2, width / 2));
        Engine(pen.At(0, 0, -length / 2), width * 0.42f, livery);
    }

    /// <summary>
    /// The turn points the pen's up towards -Z, so the bell and then the flame grow astern. With a
    /// radius of 0.1 the bell is 0.1 long and the flame 0.26, which adds 0.36 behind the pen.
    /// </summary>
    static void Engine(MeshPen pen, float radius, Livery livery) =>
        pen.Turned(-90, 0, 0)
            .In(Paints.Dark)
            .Lathe([(radius * 0.8f, 0), (radius, radius)], 8)
            .In(livery.Glow)
            .Cone(radius * 0.8f, radius * 2.6f, 8);
}
