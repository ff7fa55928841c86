using Quorvane.Client.Arena;

namespace Quorvane.Content;

/// <summary>
/// The arena layer of the fight scene: the arena's starbase with a ring of eight portals around it, each lit while a
/// battle waits in it, under a camera that looks down at the ring at an angle.
/// </summary>
static class ArenaScene
{
    /// <summary>Where the rings of the battle icons are centred.</summary>
    static readonly Vector3 Centre = new(-1000, 0, 0);

    /// <summary>A see-through swirl that adds its light to what lies behind, in the tint of its battle.</summary>
    static readonly Shader Portal = new(
        "Quorvane/Portal",
        """
        uniform vec4 _TintColor = vec4(0.035, 0.106, 0.549, 0.5);
        vec4 surface() {
            vec2 centred = vUv * 2.0 - 1.0;
            float radius = length(centred);
            float angle = atan(centred.y, centred.x);
            float swirl = 0.5 + 0.5 * sin(angle * 5.0 + radius * 9.0 - uTime * 2.0);
            float disc = smoothstep(1.0, 0.82, radius);
            float rim = smoothstep(0.7, 0.95, radius) * disc;
            float glow = disc * (0.35 + 0.4 * swirl * (1.0 - radius)) + rim * 1.2;
            vec3 colour = _TintColor.rgb * 2.6 + vec3(0.15) * rim;
            return vec4(colour * glow * _TintColor.a * 2.0, 0.0);
        }
        """,
        Blending.Additive
    )
    {
        TwoSided = true,
    };

    public static SceneObject Make(SceneObject root)
    {
        var arena = root.AddChild("Arena");
        // Steep enough that the far portal's icon stands clear above the create icon at the centre, and far enough
        // that the whole ring of icons keeps off the chat, the invitations and the scene buttons.
        arena.AddSpaceCamera(Centre + new Vector3(0, 520, -366), Centre + new Vector3(0, 0, 40), 40);
        arena.AddSunlight();
        var station = StarbaseModels.ArmedFigure(4).Build("Arena station");
        arena.Adopt(station, Centre);
        station.Transform.LocalScale = new Vector3(32);
        station.Transform.LocalEuler = new Vector3(0, 30, 0);
        var portals = new List<SceneObject>();
        for (int index = 0; index < 8; index++)
        {
            float angle = index * MathF.PI / 4;
            // The portals lie well under the icons that hover over them, so that each shows below its icon.
            var place = Centre + new Vector3(113 * MathF.Sin(angle), -30, 113 * MathF.Cos(angle));
            var portal = arena.AddChild($"Portal {index}");
            portal.Transform.LocalPosition = place;
            var disc = portal.AddModel("Swirl", Mesh.Quad, material: new Material(Portal));
            disc.Transform.LocalScale = new Vector3(50);
            disc.Transform.LocalEuler = new Vector3(90, 0, 0);
            portal.SetActive(false);
            portals.Add(portal);
        }
        station.Add<ArenaStarbaseView>(view => view.Portals = portals);
        return arena;
    }
}
