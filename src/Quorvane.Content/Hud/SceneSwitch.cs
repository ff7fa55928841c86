/*
 * Builds the navigation panel with a button for each scene and two small buttons beside them.
 * Destination makes a scene button with two looks lying over each other, lit and resting, and
 * hands the parts back through out parameters, which Destinations stores in the fields of
 * BaseNavigationPanel for that scene. The view switches the looks and listens for the clicks
 * through the WidgetListener nodes, so no handler is named here. Register draws the ring that the
 * lit look uses, and the sprite's name is the only link between the two.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Interface;
using Quorvane.Client.Quests;
using Quorvane.Client.Scenery;
using Quorvane.Client.UI;

namespace Quorvane.Content;

/// <summary>The buttons that lead to the four scenes; the one that is shown wears a turning ring.</summary>
static class SceneSwitch
{
    const string RingSprite = "scene-ring";

    /// <summary>
    /// The staff buttons stand in the same row but outside _buttonsParent, so the view can treat
    /// the scene buttons as a group without touching them.
    /// </summary>
    public static Node Make() =>
        View<BaseNavigationPanel>(view =>
            Row(view._buttonsParent = Destinations(view), StaffButtons(view)).Gap(4).Align(Pivot.Bottom)
        );

    /// <summary>Beside the scene buttons, not above them, where the scene shows what matters there.</summary>
    static Node StaffButtons(BaseNavigationPanel view) =>
        Column(
                view._debugPanelNavigationButton = IconButton(Glyph.Bug, null, Emphasis.Quiet).As<WidgetListener>(),
                view._disableSceneObjectPopupButton = IconButton(Glyph.EyeSettings, null, Emphasis.Quiet)
                    .As<WidgetListener>()
            )
            .Gap(0)
            .Centered();

    /// <summary>
    /// The out arguments go by position. The last two are both of type SceneObject, so swapping
    /// _hideOn and _scaleOn would still compile but would exchange the resting and the lit look.
    /// </summary>
    static Node Destinations(BaseNavigationPanel view) =>
        Row(
                view._baseNavigationButton = Destination(
                    Scene.Base,
                    Glyph.HomeCity,
                    "HUD_BASE",
                    out view._baseWaiting,
                    out view._enableOnBase,
                    out view._hideOnBase,
                    out view._scaleOnBase
                ),
                view._hangarNavigationButton = Destination(
                    Scene.Hangar,
                    Glyph.Rocket,
                    "HUD_HANGAR",
                    out view._hangarWaiting,
                    out view._enableOnHangar,
                    out view._hideOnHangar,
                    out view._scaleOnHangar
                ),
                view._oortCloudNavigationButton = Destination(
                    Scene.OortCloud,
                    Glyph.Orbit,
                    "HUD_CLOUD",
                    out view._oortWaiting,
                    out view._enableOnOort,
                    out view._hideOnOort,
                    out view._scaleOnOort
                ),
                view._arenaNavigationButton = Destination(
                    Scene.Fight,
                    Glyph.SwordCross,
                    "HUD_ARENA",
                    out view._arenaWaiting,
                    out view._enableOnArena,
                    out view._hideOnArena,
                    out view._scaleOnArena
                )
            )
            .Gap(0)
            .Pad(6, 0)
            .Backed(Chrome.Panel)
            .Touchable();

    static Node<WidgetListener> Destination(
        string scene,
        Glyph glyph,
        string key,
        out WaitingArrowWithBlackout? waiting,
        out Rotation? turning,
        out SceneObject? dimmer,
        out SceneObject? enlarged
    )
    {
        // Turns about the axis that points out of the screen, so the ring spins flat. The icon
        // needs a Stack of its own, because whatever lies inside this node turns with it.
        var ring = Stack(Icon(RingSprite).Size(32))
            .As<Rotation>(spin => (spin.rotVect, spin.speed) = (Vector3.UnitZ, -24));
        // The glyph is a sibling of the ring and not its child, so it stays upright while the ring
        // turns.
        var lit = Stack(ring, Icon(glyph).Size(17)).Size(32);
        var resting = Stack(Sprite(Chrome.RoundWell).Size(40), Icon(glyph).Size(22).Tint(Theme.Muted.Lighter(0.3f)))
            .Size(40);
        var caption = Small(key).Centered();
        var busy = Waiting(0.8f);
        (waiting, turning, dimmer, enlarged) = (busy.Part, ring.Part, resting.SceneObject, lit.SceneObject);
        // A faint glow behind the button. It is neither hidden nor handed to the view, so it is
        // there in both looks.
        var frame = Sprite(Chrome.Glow).Named("frame").Size(44).Tint(Theme.Accent.WithAlpha(0.3f)).At(Pivot.Top, 0, -8);
        // The number comes from the same list as that of the HUD's other buttons, so HUD_BASE is
        // 100 and HUD_ARENA 103, but the component also holds the scene to go to. The final As
        // gives the listener node that the view's field expects.
        return Stack(frame, Stack(lit, resting).Size(48).At(Pivot.Top, 0, -6), caption.At(Pivot.Bottom, 0, 5), busy)
            .Named(key)
            .Size(72, 80)
            .With<ButtonWidget>(button => Chrome.MakeResponsive(button, caption))
            .Clickable()
            .With<TutorialGoToSceneButton>(control =>
                (control.Id, control.TargetSceneName) = (HudMenus.TutorialIdOf(key), scene)
            )
            .As<WidgetListener>();
    }

    [AssetSource]
    static void Register() =>
        Icons.Add(
            Sketching.Sprite(
                RingSprite,
                canvas =>
                {
                    canvas.Disc(32, 32, 27, Theme.Accent.Darker(0.6f));
                    // Three arcs of radius 30 around the disc's centre at 32, 32, with gaps
                    // between them; an unbroken circle would not show that it turns. A stroke 3
                    // wide covers radii 28.5 to 31.5, which leaves 1.5 free around the disc of 27.
                    canvas.Stroke(
                        "M32 2A30 30 0 0 1 61 40M56 50A30 30 0 0 1 8 50M3 40A30 30 0 0 1 22 4",
                        3,
                        Theme.Accent
                    );
                }
            )
        );
}
