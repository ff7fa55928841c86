/*
 * Finds or creates a sprite for a parent and gives it a name, kind, depth, scale and position. The
 * two public methods differ only in which existing sprite they accept, and SetUp does the rest. A
 * reused sprite sits on the parent itself, so the parent is then renamed, scaled and moved.
 */
namespace Quorvane.Client.Interface;

/// <summary>Puts named sprites on the slots that builders make. A sprite already on the parent is reused.</summary>
public static class WidgetToolsHelper
{
    public static SpriteWidget AddSlicedSprite(
        string name,
        Vector3 localScale,
        Vector3 localPosition,
        SceneObject parent,
        int? depth = null
    )
    {
        // Sprites of other kinds on the parent are passed over and stay unchanged.
        var own = parent.GetAll<SpriteWidget>().Find(sprite => sprite.Kind == SpriteKind.Sliced);
        return SetUp(own, SpriteKind.Sliced, name, localScale, localPosition, parent, depth);
    }

    public static SpriteWidget AddSprite(
        string name,
        Vector3 localScale,
        Vector3 localPosition,
        SceneObject parent,
        int? depth = null
    )
    {
        var own = parent.Get<SpriteWidget>();
        // A reused sprite keeps its kind, and only a new one becomes simple.
        return SetUp(own, own?.Kind ?? SpriteKind.Simple, name, localScale, localPosition, parent, depth);
    }

    static SpriteWidget SetUp(
        SpriteWidget? sprite,
        SpriteKind kind,
        string name,
        Vector3 scale,
        Vector3 position,
        SceneObject parent,
        int? depth
    )
    {
        // Worked out before a sprite is added, so that the new one doesn't count towards its own
        // depth.
        depth ??= WidgetTools.NextDepth(parent);
        sprite ??= WidgetTools.AddWidget<SpriteWidget>(parent);
        (sprite.SceneObject.Name, sprite.SpriteName, sprite.Kind, sprite.Depth) = (name, name, kind, depth.Value);
        (sprite.Transform.LocalScale, sprite.Transform.LocalPosition) = (scale, position);
        // Comes after the sprite name is set, since the fit depends on the picture.
        sprite.FitToPicture();
        return sprite;
    }
}
