using Quorvane.Client.Battle;
using Quorvane.Client.Scenery;

namespace Quorvane.Content;

/// <summary>
/// The default scenery of a battle, all of it behind the field: a planet low on the left, a drift of far rocks,
/// a glow of nebula behind the middle, and the faint frame of the field that the battle border draws.
/// </summary>
static class BattleDecorations
{
    static readonly Cache<int, Mesh> FarRocks = new(seed =>
        MeshPen.Draw(pen => pen.In(Paints.Rock.Shaded(0.8f)).Asteroid(new RockShape(seed, craters: 3), 1, 10))
    );

    static readonly Cache<bool, Mesh> Planet = new(_ => MeshPen.Draw(DrawPlanet));

    /// <summary>The name by which a training fight asks for the scenery with the front asteroid.</summary>
    public const string FrontName = "BattleFront";

    public static SceneObject Make(bool detailed, bool front = false)
    {
        var root = new SceneObject("Decorations");
        if (front)
            AddFrontAsteroid(root);
        var planet = root.AddModel("Planet", Planet[true], new Vector3(-1400, -900, 5200));
        planet.Transform.LocalScale = new Vector3(900);
        planet.Transform.LocalEuler = new Vector3(14, 0, -18);
        planet.Add<Rotation>(spin => (spin.rotVect, spin.speed) = (Vector3.UnitY, 0.6f));

        var random = new Random(7);
        var rocks = detailed ? 26 : 10;
        for (var index = 0; index < rocks; index++)
        {
            var spot = new Vector3(
                -600 + 4200 * random.NextSingle(),
                -500 + 1900 * random.NextSingle(),
                600 + 1800 * random.NextSingle()
            );
            var rock = root.AddModel($"Rock {index}", FarRocks[index % 6], spot, Materials.Rock);
            rock.Transform.LocalScale = new Vector3(18 + 60 * random.NextSingle());
            rock.Transform.LocalRotation = Quaternion.FromEuler(
                360 * random.NextSingle(),
                360 * random.NextSingle(),
                360 * random.NextSingle()
            );
            rock.Add<Rotation>(spin =>
                (spin.rotVect, spin.speed) = (random.NextDirection(), 2 + 6 * random.NextSingle())
            );
        }

        if (detailed)
        {
            var haze = root.AddModel("Haze", Mesh.Quad, new Vector3(1500, 450, 2600), Materials.Smoke);
            haze.Transform.LocalScale = new Vector3(5200, 2600, 1);
            haze.Get<ModelRenderer>()!.OwnMaterial.Color = Color.FromHex(0x2B4E7A, 0.22f);
            haze.Get<ModelRenderer>()!.CastsShadow = false;
        }

        var frame = new Material(Materials.Beam) { Color = Theme.Accent.WithAlpha(0.18f) };
        root.Add<BattleBorder>(border =>
        {
            (border._bottom, border._top, border._left, border._right) = (Band(), Band(), Band(), Band());
            (border.Delay, border._material, border.width) = (1, frame, 2);
        });
        return root;

        LineStrip Band() => root.AddChild("Band").Add<LineStrip>(line => line.Material = frame);
    }

    /// <summary>
    /// A large rock at the lower left, between the camera and the field, so that the field is seen past it; the
    /// closing window of the fight films it by its name.
    /// </summary>
    static void AddFrontAsteroid(SceneObject root)
    {
        var rock = root.AddModel(
            BattleFrontPopup.AsteroidName,
            FarRocks[3],
            new Vector3(170, 150, -160),
            Materials.Rock
        );
        rock.Transform.LocalScale = new Vector3(90);
        rock.Transform.LocalEuler = new Vector3(20, 35, 0);
        rock.Add<Rotation>(spin => (spin.rotVect, spin.speed) = (Vector3.UnitY, 3));
    }

    static void DrawPlanet(MeshPen pen)
    {
        var shape = new RockShape(11, roughness: 0.02f);
        var ocean = new Paint(Color.FromHex(0x2F5C8C), 0.4f);
        var land = new Paint(Color.FromHex(0x8A7A5C), 0.1f);
        pen.Globe(
            40,
            direction => direction * (1 + 0.004f * Noise.At(direction * 6)),
            direction =>
            {
                // Soft coasts: the land fades into the sea over a band of the noise rather than at a step.
                var landShare = Maths.Clamp01((Noise.Layered(direction * 3, 3, 5) - 0.02f) * 6);
                var cloud = Maths.Clamp01((Noise.Layered(direction * 5 + Vector3.One, 2, 9) - 0.25f) * 3);
                var ground = Color.Blend(ocean.Color, land.Color, landShare);
                return new Paint(Color.Blend(ground, Color.FromHex(0xDDE6F0), cloud * 0.6f), 0.3f);
            }
        );
    }
}
