using Quorvane.Client.Core;
using Quorvane.Client.Fleet;
using Quorvane.Client.Scenery;
using Quorvane.Client.UI;
using static Quorvane.Client.Interface.SceneGUIHider.GUIType;
using static Quorvane.Content.HudEdges;

namespace Quorvane.Content;

/// <summary>
/// The hangar: the chosen general's ship close up, the shown base's asteroid beyond it and its starbase to one side,
/// under the top bar, the scene switch and the captain cards.
/// </summary>
static class HangarScene
{
    // Small enough that the ship turns inside the circle of its slots.
    const float ShipScale = 2.2f;

    /// <summary>The hangar models of the ships, by the names the client asks for; a premium ship wears gold.</summary>
    static readonly (string Model, string Class)[] Ships =
    [
        ("SCOUT", "scout"),
        ("FRIGATE", "frigate"),
        ("DESTROYER", "destroyer"),
        ("CRUISER", "cruiser"),
        ("BATTLESHIP", "battleship"),
        ("TITAN", "titan"),
        ("ATLANTIS", "atlantis"),
        ("DREADNOUGHT", "dreadnought"),
        ("ASSASIN", "assassin"),
    ];

    [SceneContent(Scene.Hangar, Order = -30)]
    static SceneObject World()
    {
        var root = new SceneObject("Hangar");
        root.AddSunlight(shadowRadius: 12);
        var camera = root.AddSpaceCamera(new Vector3(-2, 5, -15), new Vector3(1.5f, 0.5f, 2), viewAngle: 38);
        camera.Order = 2;

        var view = root.AddChild("Figures").Add<HangarView>();
        view._shipAnchor = Anchor(root, "Ship", new Vector3(0, 0.4f, 0), ShipScale, turn: 205);
        view._asteroidAnchor = Anchor(root, "Asteroid", new Vector3(-10, -5, 16), 4, turn: 0);
        view._starbaseAnchor = Anchor(root, "Starbase", new Vector3(9, 2, 10), 0.6f, turn: -30);
        view._shipAnchor.SceneObject.Add<Rotation>(spin => (spin.rotVect, spin.speed) = (Vector3.UnitY, 4));
        return root;
    }

    [SceneContent(Scene.Hangar)]
    static SceneObject Interface()
    {
        var holder = new SceneObject("Hangar interface");
        SceneInterface(Hud()).Build(holder);
        return holder;
    }

    static Node Hud() =>
        View<ControlPanel>(panel =>
            View<SceneButtonsView>(buttons =>
                KitWindows.Hud(
                    HangarPanels.Ring(),
                    Edge(TopPanel, TopBar.Docks(panel)),
                    // A mission's battle that waits for him is joined from here too, not only from the base or the map.
                    Edge(LeftPanel, Dock(Pivot.TopLeft, MissionBattleWindows.WaitingBattles().Pad(0, 100, 0, 0))),
                    Edge(
                        RightPanel,
                        // The general's panel comes first, so that the list of bases opens over it.
                        Dock(Pivot.TopRight, HangarPanels.General().Pad(0, 124, 0, 0)),
                        Dock(Pivot.TopRight, BaseSidePanels.AsteroidSelection().Pad(0, 52, 0, 0))
                    ),
                    Edge(
                        BottomPanel,
                        Dock(
                            Pivot.BottomLeft,
                            Column(HangarPanels.Choice(), CaptainCards.Panel()).Gap(4).Align(Pivot.Left)
                        ),
                        Dock(Pivot.Bottom, SceneSwitch.Make().Pad(0, 0, 0, 0))
                    )
                )
            )
        );

    static Transform Anchor(SceneObject root, string name, Vector3 place, float scale, float turn)
    {
        var anchor = root.AddChild(name + " anchor").Transform;
        (anchor.LocalPosition, anchor.LocalScale, anchor.LocalEuler) = (place, new Vector3(scale), new(0, turn, 0));
        return anchor;
    }

    [AssetSource]
    static void RegisterShips()
    {
        foreach (var (model, name) in Ships)
        {
            Register("Ships/Hangar/" + model, name, Livery.Blue);
            Register("Ships/Hangar/" + model + "_PREM", name, Livery.Gold);
        }

        static void Register(string path, string name, Livery livery) =>
            BundledAssets.RegisterTemplate(
                path,
                () =>
                {
                    var ship = new SceneObject(path);
                    ship.AddModel("Hull", ShipModels.MeshOf(name, livery));
                    return ship;
                }
            );
    }
}
