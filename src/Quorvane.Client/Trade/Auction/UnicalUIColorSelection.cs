/*
 * Recolours the backgrounds of a section list so that the chosen section stands out. A choice
 * repaints the whole list, and enabling runs the same path for a section whose toggle starts
 * checked. Hover and out touch one section, and only with by_name set.
 */
using Quorvane.Client.Interface;

namespace Quorvane.Client.Trade;

/// <summary>Colours the one chosen section of a list; the template routes the sections' events to it.</summary>
public class UnicalUIColorSelection : SectionColors
{
    public enum SpriteType
    {
        TiledSprite,
        SlicedSprite,
    }

    public SpriteType spriteType = SpriteType.SlicedSprite;

    /// <summary>Whether a section's background is its child "back" rather than its first sprite of the kind.</summary>
    public bool by_name;

    public void OnUnicalUIColorSelection(SceneObject chosen)
    {
        // The earlier choice is not stored, so the whole list is painted and the old choice loses
        // its colour by differing from the chosen one.
        foreach (var section in _unicalListSections.Where(section => section.Exists()))
            ColoredSprite(section)?.Color = ColorFor(section == chosen);
    }

    public override void OnHover(SceneObject section)
    {
        if (by_name)
            Highlight(section, AuctionConstants.SlotCheckedColor);
    }

    public override void OnOut(SceneObject section)
    {
        if (by_name)
            BackOf(section)?.Color = AuctionConstants.SlotUnCheckedColor;
    }

    protected override void EnableHook()
    {
        foreach (var section in _unicalListSections)
        {
            if (section.OrNull()?.Get<UIToggle>() is { startsChecked: true })
                OnUnicalUIColorSelection(section);
        }
    }

    SpriteWidget? ColoredSprite(SceneObject section) =>
        by_name
            ? BackOf(section)
            : spriteType switch
            {
                SpriteType.TiledSprite => FirstSprite(section, SpriteKind.Tiled),
                SpriteType.SlicedSprite => FirstSprite(section, SpriteKind.Sliced),
                _ => null,
            };

    /// <summary>
    /// Null when the section has no sprite of that kind, in which case the caller paints nothing.
    /// </summary>
    static SpriteWidget? FirstSprite(SceneObject section, SpriteKind kind) =>
        section.GetAllInChildren<SpriteWidget>().Find(sprite => sprite.Kind == kind);
}
