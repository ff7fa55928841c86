/*
 * Draws the six cannons of a starbase and the wreck that a destroyed one leaves, keeping each mesh
 * once it is drawn. Make hangs a mesh from MeshOf on a new scene object, and MeshOf has Draw run
 * when that number and alien flag are first asked for. StarbaseModels and ShipModels need no scene
 * object and stamp MeshOf's result into their own meshes.
 */
namespace Quorvane.Content;

/// <summary>The cannons of a starbase, which stand on its mounts and aim along +Z.</summary>
public static class CannonModels
{
    /// <summary>Cannons are numbered from 1.</summary>
    public const int Count = 6;

    /// <summary>
    /// Cannon n takes entry n - 1, so the list must be as long as Count; alien cannons don't read
    /// it.
    /// </summary>
    static readonly Livery[] Liveries =
    [
        Livery.Blue,
        Livery.Green,
        Livery.Orange,
        Livery.Red,
        Livery.Violet,
        Livery.Teal,
    ];

    static readonly Cache<(int Number, bool Alien), Mesh> Meshes = new(key =>
        MeshPen.Draw(pen => Draw(pen, key.Number, key.Alien))
    );

    static Mesh Wreck => field ??= MeshPen.Draw(DrawWreck);

    /// <summary>The child "Muzzle" marks where shots leave.</summary>
    public static SceneObject Make(int number, bool alien = false)
    {
        var cannon = new SceneObject($"Cannon {number}");
        cannon.AddModel("Turret", MeshOf(number, alien));
        // One point serves all six: 0.24 is the barrels' height, the 0.1 base plus the 0.14 rise
        // in Draw, and 0.85 lies just past the 0.8 barrels of cannons 1 to 3.
        cannon.AddChild("Muzzle").Transform.LocalPosition = new Vector3(0, 0.24f, 0.85f);
        return cannon;
    }

    public static SceneObject Destroyed()
    {
        var cannon = new SceneObject("Destroyed cannon");
        cannon.AddModel("Turret", Wreck);
        cannon.AddSmoke(Vector3.Up * 0.2f, 0.5f);
        return cannon;
    }

    public static Mesh MeshOf(int number, bool alien = false) => Meshes[(number, alien)];

    static void Draw(MeshPen pen, int number, bool alien)
    {
        var livery = alien ? Livery.Alien : Liveries[number - 1];
        var head = pen.In(Paints.Dark).Cylinder(0.26f, 0.1f, sides: 10).Up(0.14f).In(alien ? livery.Trim : Paints.Hull);
        head.Hull((-0.34f, 0.3f, 0.2f), (-0.15f, 0.46f, 0.3f), (0.14f, 0.42f, 0.28f), (0.28f, 0.3f, 0.16f));
        head.At(0, 0.14f, -0.04f).In(livery.Trim).Box(0.2f, 0.04f, 0.3f);
        if (alien)
            head.Mirrored(side => side.At(0.2f, 0, 0).Turned(-60, -25, 0).Cone(0.08f, 0.55f, 4));
        // Up to 3 the number is also the count of barrels, so cannon 3 gets three, 0.12 apart; the
        // default draws cannon 6.
        switch (number)
        {
            case <= 3:
                head.Row(number, Vector3.UnitX * 0.12f, barrel => barrel.Barrel(0.04f, 0.8f, livery.Glow));
                break;
            case 4:
                head.Mirrored(side => side.At(0.32f, 0.04f, 0).RocketPod(0.24f, 0.6f, livery.Trim));
                break;
            case 5:
                // Barrel returns the pen unmoved, so the coils' 0.55 is measured from the barrel's
                // root, not its mouth.
                head.Barrel(0.07f, 0.9f, livery.Glow).At(0, 0, 0.55f).In(livery.Glow).Coils(0.12f, 3, 0.13f);
                break;
            default:
                head.Mirrored(side =>
                    side.At(0.08f, 0, 0).In(Paints.Steel).Hull((0, 0.08f, 0.16f), (0.9f, 0.04f, 0.06f))
                );
                head.In(livery.Glow).Hull((0.2f, 0.06f, 0.04f), (0.75f, 0.06f, 0.02f));
                break;
        }
    }

    static void DrawWreck(MeshPen pen)
    {
        // The base has the size of the one in Draw, so the wreck fits where the cannon stood.
        var stump = pen.In(Paints.Dark.Shaded(0.6f)).Cylinder(0.26f, 0.1f, sides: 10);
        stump.Around(5, 0.17f, shard => shard.Turned(25, 0, 12).Cone(0.1f, 0.3f, 3));
        stump.In(Livery.Orange.Glow).Dome(0.11f, 0.06f, 6);
        stump.At(0.05f, 0.12f, 0).Turned(22, 30, 0).Barrel(0.04f, 0.5f, Paints.Dark);
    }
}
