/*
 * Builds the map's radar from meshes rather than from interface widgets. Radar hangs the plate
 * under the map's root and places one sector, made by Hex, on the shelf as the template for the
 * view. Nearly all parts start inactive and are stored in fields, so the view components decide
 * what appears by switching objects on and off.
 */
using Quorvane.Client.Oort;
using Quorvane.Client.Quests;
using Quorvane.Client.Scenery;

namespace Quorvane.Content;

/// <summary>The radar of the map: its plate over the asteroid and the look of one sector.</summary>
static class RadarTemplates
{
    public static RadarView Radar(SceneObject root, SceneObject shelf)
    {
        var radar = root.AddChild("Radar").Add<RadarView>();
        var back = radar.SceneObject.AddChild("Plate");
        // The disc and the rim share the radius 18, so both must change together.
        back.AddModel("Disc", OortLooks.Disc(18), material: OortLooks.Shade(Theme.Space, 0.72f));
        back.AddModel(
            "Rim",
            MeshPen.Draw(pen => pen.In(Paints.Window).Ring(18, 0.12f, sides: 64)),
            material: OortLooks.Tint(OortLooks.Accent, 0.6f)
        ).Transform.LocalEuler = new Vector3(90, 0, 0);
        // Hiding the plate's parent hides the disc and the rim in one step, and _back gives the
        // view that same parent.
        back.SetActive(false);
        radar._back = back.Transform;
        radar._itemTemplate = Hex(shelf);
        return radar;
    }

    static RadarHexView Hex(SceneObject shelf)
    {
        var hex = shelf.AddChild("Radar hex").Add<RadarHexView>();
        var parent = hex.SceneObject;
        float r = OortLooks.HexRadius;
        // Makes one state layer, switched off. The lift moves it along negative Z, so that flat
        // layers shown together do not lie in one plane and flicker: explored is at -0.001,
        // inspecting at -0.002, selected at -0.003.
        SceneObject Part(string name, Mesh mesh, Color color, float strength, float lift = 0)
        {
            var part = parent.AddModel(name, mesh, new Vector3(0, 0, -lift), OortLooks.Tint(color, strength));
            part.SetActive(false);
            return part;
        }
        hex._uninspectedParent = Part("Uninspected", OortLooks.HexFrame(r, 0.006f), OortLooks.Muted, 0.35f);
        hex._inspectedParent = Part("Inspected", OortLooks.Hexagon(r * 0.96f, 0.002f), OortLooks.Accent, 0.22f);
        // The edge is a child of the inspected face and is added without Part, so it stays active
        // itself and appears whenever the face does.
        hex._inspectedParent.AddModel(
            "Edge",
            OortLooks.HexFrame(r, 0.008f),
            material: OortLooks.Tint(OortLooks.Accent, 0.5f)
        );
        hex._inspectionParent = Part("Inspecting", OortLooks.HexFrame(r * 0.7f, 0.012f), OortLooks.Main, 0.9f, 0.002f);
        hex._inspectionParent.Add<Rotation>();
        hex._selectedParent = Part("Selected", OortLooks.HexFrame(r * 1.02f, 0.016f), OortLooks.Main, 1.4f, 0.003f);
        // The outline starts at 1.25 times its size and settles to its own in 0.3 seconds.
        hex._selectedParent.Add<ScaleTween>(tween =>
            (tween.From, tween.To, tween.Duration) = (Vector3.One * 1.25f, Vector3.One, 0.3f)
        );
        hex._inspectionTarget = Part("Under exploration", OortLooks.Ball(0.025f), OortLooks.Accent, 1.2f, 0.01f);
        hex._exploredParent = Part("Explored", OortLooks.HexFrame(r * 0.85f, 0.004f), OortLooks.Good, 0.6f, 0.001f);
        // The four marks sit at the same point and differ in colour only.
        hex._containsEnemyParent = Mark(parent, "Enemy", OortLooks.Bad);
        hex._containsAIParent = Mark(parent, "Alien", OortLooks.Alien);
        hex._containsAllyParent = Mark(parent, "Ally", OortLooks.Good);
        hex._containsOtherParent = Mark(parent, "Other", OortLooks.Muted);
        var count = parent.AddChild("Count").Add<MapLabel>();
        count.Transform.LocalPosition = new Vector3(0, -r * 0.45f, -0.01f);
        // The label's template is built under an inactive child, so it is never drawn there
        // itself.
        var labelShelf = count.SceneObject.AddChild("Template");
        labelShelf.SetActive(false);
        count._template = Small().Width(48).Centered().Shadowed().Build(labelShelf).Get<LabelWidget>()!;
        hex._itemsCountLabel = count;
        parent.Add<TutorialControl>();
        return hex;
    }

    static SceneObject Mark(SceneObject parent, string name, Color color)
    {
        var mark = parent.AddModel(
            name,
            OortLooks.Ball(0.03f, 12),
            new Vector3(0, 0.045f, -0.01f),
            OortLooks.Tint(color, 0.6f)
        );
        mark.SetActive(false);
        return mark;
    }
}
