/*
 * Registers the plated guide icons and builds one popup, a message over two choice buttons, under
 * both the mobile and the desktop path. Each call of Choice puts one icon, one label and one
 * button into the view's three collections. The order of the two calls therefore decides which
 * entry belongs to which window handler.
 */
using Quorvane.Client.Interface;
using Quorvane.Client.Quests;

namespace Quorvane.Content;

/// <summary>The guidance window that takes over a refusal, with the pictures of the places that its buttons lead to.</summary>
static class GuidanceWindow
{
    const float ButtonWidth = 220;

    /// <summary>
    /// The names are plain strings, so the compiler does not notice when a name changed here is
    /// still used elsewhere.
    /// </summary>
    [AssetSource]
    static void RegisterIcons()
    {
        Icons.Plated("guide_shop", Glyph.Cart, Hues.Credits);
        Icons.Plated("guide_premium", Glyph.Crown, Hues.Deuterium);
        Icons.Plated("guide_science", Glyph.Flask, Hues.Science);
        Icons.Plated("guide_auction", Glyph.Gavel, Hues.People);
        Icons.Plated("guide_build", Glyph.HammerWrench, Theme.Action);
        Icons.Plated("guide_equip", Glyph.AccountStar, Hues.Weapons);
        Icons.Plated("guide_habitat", Glyph.HomeGroup, Hues.People);
        Icons.Plated("guide_minibots", Glyph.Robot, Hues.Electronics);
        Icons.Plated("guide_diplomacy", Glyph.Handshake, Theme.Good);
        Icons.Plated("guide_arena", Glyph.SwordCross, Hues.Weapons);
        Icons.Plated("guide_deuterium", Glyph.Atom, Hues.Deuterium);
    }

    [Template(PopUpController.MobileUIPath + PlayThroughPopup.PopupName)]
    [Template(PopUpController.DesktopUIPath + PlayThroughPopup.PopupName)]
    static SceneObject Popup() =>
        DialogWindow<PlayThroughPopup>(
            "PLAY_THROUGH_ALERT_TITLE",
            view =>
                Column(
                    Signed(Glyph.LightbulbOn, Theme.Action, view._message = Message()),
                    Buttons(
                        Choice(view, nameof(view.OnWindow1ButtonPressed), Emphasis.Primary),
                        Choice(view, nameof(view.OnWindow2ButtonPressed), Emphasis.Normal)
                    )
                ),
            nameof(PlayThroughPopup.OnClosePressed)
        );

    /// <summary>
    /// The caption has no text yet and the icon is only a first picture; the view reaches both
    /// through its collections. All three parts must be added in every call, or the entries of one
    /// button would no longer share a position: the first call fills position 0 for
    /// OnWindow1ButtonPressed, the second position 1 for OnWindow2ButtonPressed.
    /// </summary>
    static Node Choice(PlayThroughPopup view, string handler, Emphasis emphasis) =>
        Button(
                Row(
                        Icon(PlayThroughPopup.TritiumIconName).Size(32).Into(view._buttonIcons),
                        Caption().FillWidth().Into(view._buttonLabels)
                    )
                    .Gap(Theme.Gap),
                handler,
                emphasis
            )
            .Width(ButtonWidth)
            .Into(view._buttons);
}
