using Quorvane.Client.Diplomacy;
using Quorvane.Client.Missions;

namespace Quorvane.Content;

/// <summary>
/// The models that a mission's details picture (a group of spies, the near views of what explorers find), and the mark
/// of spies who failed.
/// </summary>
static class MissionPictures
{
    [AssetSource]
    static void Register()
    {
        BundledAssets.RegisterTemplate(EspionageMissionDetails.SpiesTemplatePath, Spies);
        BundledAssets.RegisterTemplate(OortPaths.Root + "ShattersAsteroid/ShattersAsteroid", AsteroidFragments);
        BundledAssets.RegisterTemplate(OortPaths.Root + "ShattersShips/ShattersShips", ShipFragments);
        BundledAssets.RegisterTemplate(OortPaths.Root + "Obelisk/Obelisk", Obelisk);
        BundledAssets.RegisterTemplate(OortPaths.Root + "TritiumBoss/TritiumBoss", TritiumBoss);
        // The failed spies' mark, beside the won one of the common figures.
        Icons.Bare(DiplomacyConstants.ESPIONAGE_DEFEAT_RESULT_ICON, Glyph.ShieldOff, Theme.Bad);
    }

    /// <summary>Five small darts in a wedge, lit at their tails.</summary>
    static SceneObject Spies()
    {
        var root = new SceneObject("Spies in mission");
        root.AddModel(
            "Darts",
            MeshPen.Draw(pen =>
                pen.In(Paints.Hull)
                    .Around(5, 0.55f, part => part.Turned(0, 0, 90).Cone(0.16f, 0.5f, sides: 3))
                    .In(Paints.Window)
                    .Around(5, 0.55f, part => part.Ball(0.06f))
            ),
            material: Materials.Model
        );
        return root;
    }

    static SceneObject AsteroidFragments() =>
        Model(
            "Asteroid fragments",
            MeshPen.Draw(pen => pen.In(Paints.Rock).Around(6, 0.45f, part => part.Boulder(0.2f, 7)).Boulder(0.3f, 9)),
            Materials.Rock
        );

    static SceneObject ShipFragments() =>
        Model(
            "Ship fragments",
            MeshPen.Draw(pen => pen.In(Paints.Hull).Around(5, 0.35f, part => part.Box(0.3f, 0.08f, 0.15f))),
            Materials.Model
        );

    static SceneObject Obelisk() =>
        Model(
            "Obelisk",
            MeshPen.Draw(pen => pen.In(Paints.Energy).Prism(4, 0.12f, 0.75f, taper: 0.3f)),
            Materials.Model
        );

    static SceneObject TritiumBoss() =>
        Model(
            "Tritium boss",
            MeshPen.Draw(pen => pen.In(Paints.Beacon).Ball(1.1f).In(Paints.Dark).Ring(1.7f, 0.25f)),
            Materials.Model
        );

    static SceneObject Model(string name, Mesh mesh, Material material)
    {
        var root = new SceneObject(name);
        root.AddModel(name, mesh, material: material);
        return root;
    }
}
