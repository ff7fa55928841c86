using Quorvane.Client.Interface;

namespace Quorvane.Content;

/// <summary>The four edges of a scene's HUD, each of which slides off the screen when a popup asks for its room.</summary>
public static class HudEdges
{
    const float SlideSeconds = 0.25f;

    /// <summary>Docked nodes that slide together. A scene has at most one group for each edge.</summary>
    public static Node Edge(SceneGUIHider.GUIType part, params IEnumerable<Node?> docks) =>
        Sliding($"{part}", Away(part), out var slide, docks)
            .With<SceneGUIHider>(hider => (hider._type, hider._tween) = (part, slide));

    /// <summary>Docked nodes that the tween handed out slides together from where they stand to <paramref name="away"/>.</summary>
    public static Node Sliding(string name, Vector3 away, out PositionTween slide, params IEnumerable<Node?> docks)
    {
        // The docks follow this stand-in for the screen, which can move, instead of the screen itself.
        var screen = Space(0).Named("Screen").With<Stretch>().As<SpaceWidget>();
        var group = Hud([screen, .. docks]).Named(name);
        foreach (var anchor in group.SceneObject.GetAllInChildren<Anchor>(includeInactive: true))
            anchor.Container ??= screen;
        slide = group.SceneObject.Add<PositionTween>(tween =>
            (tween.To, tween.Duration, tween.Curve) = (away, SlideSeconds, TweenCurve.EaseInOut)
        );
        return group;
    }

    static Vector3 Away(SceneGUIHider.GUIType part) =>
        part switch
        {
            SceneGUIHider.GUIType.TopPanel => new(0, 200, 0),
            SceneGUIHider.GUIType.BottomPanel => new(0, -480, 0),
            SceneGUIHider.GUIType.LeftPanel => new(-420, 0, 0),
            _ => new(420, 0, 0),
        };
}
