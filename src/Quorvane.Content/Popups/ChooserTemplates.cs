/*
 * Builds the popups that offer a list of entries, and registers the smiley icons that one of them
 * shows. Three of them go through Chooser, which supplies the window and header around an
 * ElementSelectionPopup, while their lambdas supply the body. The element and asteroid lists hand
 * the view one entry as a template plus a parent for the entries; the smiley list builds its
 * entries in advance. TextOptions has its own view type and builds its window directly.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Core;
using Quorvane.Client.Interface;

namespace Quorvane.Content;

/// <summary>The popups in which the player picks one entry of a list.</summary>
static class ChooserTemplates
{
    /// <summary>
    /// Order matters: each glyph is matched by position with a name in
    /// ElementSelectionPopup.Smileys. Inserting one in the middle shifts every later name to
    /// another face, so add at the end of both lists.
    /// </summary>
    static readonly Glyph[] Faces =
    [
        Glyph.EmoticonHappy,
        Glyph.Emoticon,
        Glyph.EmoticonExcited,
        Glyph.EmoticonLol,
        Glyph.EmoticonWink,
        Glyph.EmoticonTongue,
        Glyph.EmoticonCool,
        Glyph.EmoticonKiss,
        Glyph.EmoticonNeutral,
        Glyph.EmoticonConfused,
        Glyph.EmoticonSad,
        Glyph.EmoticonFrown,
        Glyph.EmoticonCry,
        Glyph.EmoticonAngry,
        Glyph.EmoticonDevil,
        Glyph.EmoticonSick,
        Glyph.EmoticonDead,
        Glyph.Alien,
    ];

    /// <summary>
    /// Registers the icons under the same names that Smileys passes to Icon(name), so the two
    /// methods must keep reading the same list.
    /// </summary>
    [AssetSource]
    static void DefineSmileys()
    {
        // Zip stops at the shorter list. With 18 faces and 20 names, the last two names would get
        // no icon, and no error would be raised here.
        foreach (var (name, face) in ElementSelectionPopup.Smileys.Zip(Faces))
            Icons.Bare(name, face, Theme.Action.Lighter(0.1f));
    }

    /// <summary>
    /// The with expression copies WindowSize.Wide and replaces only the height, so other windows
    /// using that size are unaffected.
    /// </summary>
    [Template("UI/Mobile/General/ChooseElementPopup")]
    static SceneObject Elements() =>
        Chooser(
            "DIALOG_CHOOSE_TITLE",
            WindowSize.Wide with
            {
                Height = 440,
            },
            view =>
            {
                // The view puts the centred object back at zero for a long list, so it has a stack around it.
                var centred = Stack(view._itemsParent = Tiles(view._template = Element())).As<CenterSceneObject>();
                (centred.Part._objectToCenter, centred.Part._vertical) = (centred, false);
                // The centring part refers to its own node, which therefore has to be held in a
                // local first; a single nested expression could not name it.
                return view._panel = Scroll(Stack(view._centeringItems = centred), empty: "DIALOG_NOTHING_TO_CHOOSE");
            }
        );

    /// <summary>
    /// Rows are stored in _itemsParentTable, whereas the element list stores its tiles in
    /// _itemsParent. The view type is shared, so keep the two fields apart when changing either
    /// layout.
    /// </summary>
    [Template("UI/Mobile/General/ChooseAsteroidPopup")]
    static SceneObject Asteroids() =>
        Chooser(
            "DIALOG_CHOOSE_ASTEROID_TITLE",
            WindowSize.Tall with
            {
                Height = 440,
            },
            view =>
                view._panel = Scroll(
                    view._itemsParentTable = Rows(view._template = Asteroid()),
                    empty: "DIALOG_NOTHING_TO_CHOOSE"
                )
        );

    [Template("UI/Mobile/Mail/ChooseSmilePopup")]
    static SceneObject Smileys() =>
        Chooser(
            "DIALOG_CHOOSE_SMILEY_TITLE",
            WindowSize.Dialog,
            view =>
            {
                // Tells the view that its entries already exist: this body adds them to
                // _shownItems and assigns no _template or parent for further ones.
                view._predefinedShownItems = true;
                // Select is lazy, so no button is created and nothing reaches _shownItems until
                // the sequence is enumerated. Enumerating it a second time would create and add a
                // second set.
                var smileys = ElementSelectionPopup.Smileys.Select(name =>
                    IconButton(Icon(name).Size(48), nameof(view.OnItemClick))
                        .Named(name)
                        .Size(72)
                        .As<ElementSelectionPopupItem>()
                        .Into(view._shownItems)
                );
                // The spread is the single enumeration that creates the buttons, and it copies
                // them into the grid's children in the order of the names.
                return Grid(6, [.. smileys]);
            }
        );

    /// <summary>
    /// Window is used rather than Chooser because the view is a TextOptionSelectionPopup, so
    /// closing is wired to that type's own handler.
    /// </summary>
    [Template("UI/Mobile/General/TextOptionSelectionPopup")]
    static SceneObject TextOptions() =>
        Window<TextOptionSelectionPopup>(
                "DIALOG_CHOOSE_TITLE",
                WindowSize.Dialog with
                {
                    Height = 400,
                },
                view =>
                    Scroll(
                        view._viewsParent = Rows(view._itemTemplate = TextOption()),
                        empty: "DIALOG_NOTHING_TO_CHOOSE"
                    ),
                nameof(TextOptionSelectionPopup.OnClosePressed)
            )
            .Overlay();

    /// <summary>
    /// The header contains its own close button so that the view can hold it in _closeParent;
    /// NoCloseButton keeps the window from being given another. The content parameter's type also
    /// fixes the view type that Window infers.
    /// </summary>
    static Node Chooser(string title, WindowSize size, Func<ElementSelectionPopup, Node> content) =>
        Window(
                view =>
                    Row(
                        Title(title).FillWidth(),
                        // The glyph's own name reads "Multiply"; the way out of a window is called "Close".
                        view._closeParent = IconButton(Glyph.Close, nameof(view.OnClosePressed), Emphasis.Quiet)
                            .Named("Close")
                    ),
                size,
                content,
                NoCloseButton
            )
            .Overlay();

    /// <summary>
    /// One tile serves as the template for the element list. The icon's 40 by 40 slot is repeated
    /// in ClampSprite, so change both together. The click names a method of ElementSelectionPopup,
    /// not of the item view.
    /// </summary>
    static Node<ElementSelectionPopupItem> Element() =>
        View<ElementSelectionPopupItem>(item =>
                Stack(
                        item._checkedParent = Sprite(Chrome.CardSelected).Fill(),
                        Row(
                                item._ico = Icon()
                                    .Size(40)
                                    .With<ClampSprite>(clamp =>
                                        (clamp._width, clamp._height, clamp._scaleUp) = (40, 40, true)
                                    ),
                                item._name = Text().Width(176).Lines(2).Align(Pivot.Left)
                            )
                            .Packed()
                            .Align(Pivot.Left)
                            .At(Pivot.Left, 12),
                        Row(
                                item._secondaryName = Value().Width(64).RightAligned(),
                                item._secondaryIco = Icon().Size(24)
                            )
                            .Gap(4)
                            .At(Pivot.Right, -12)
                    )
                    .Backed(Chrome.Card)
            )
            .Size(344, 56)
            .OnClick(nameof(ElementSelectionPopup.OnItemClick));

    /// <summary>
    /// Uses the same popup handler as the element tile, but a separate item type with fields for
    /// coordinates, remaining time and a switch taken from StarbaseWindow, whose changes therefore
    /// show up here too.
    /// </summary>
    static Node<AsteroidSelectionPopupItem> Asteroid() =>
        View<AsteroidSelectionPopupItem>(item =>
                CardRow(
                    item._ico = Icon().Size(56),
                    Column(item._name = Value(), item._coo = Muted()).Gap(2),
                    Column(
                            item._remainingTime = Value().Width(120).RightAligned().Tint(Theme.Action),
                            item._switch = StarbaseWindow.CompactSwitch()
                        )
                        .Gap(2)
                )
            )
            .OnClick(nameof(ElementSelectionPopup.OnItemClick));

    /// <summary>
    /// Clickable is called without a handler name, unlike the other two entry builders, so no popup
    /// method is bound to the row in this template.
    /// </summary>
    static Node<TextOptionItem> TextOption() =>
        View<TextOptionItem>(item =>
                CardRow(item._text = Text(), Icon(Glyph.ChevronRight).Tint(Theme.Muted)).Height(48)
            )
            .Clickable();
}
