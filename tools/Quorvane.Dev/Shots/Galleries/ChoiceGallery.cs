/*
 * Opens a dialog window with two icon lists, a contact list and a card with a tooltip, for shots
 * and journeys to click and hover. Template builds the widgets and stores them in the public
 * fields, and Open then fills the two icon lists and returns the gallery. The lists call OnChosen
 * by name, which raises Reports, so a caller can tell whether a choice was reported.
 */
using Quorvane.Client.Interface;
using Quorvane.Client.Social;
using Quorvane.Content;
using static Quorvane.Content.KitChoices;
using static Quorvane.Content.KitDialogs;
using static Quorvane.Content.KitLayouts;
using static Quorvane.Content.KitTexts;

namespace Quorvane.Dev;

/// <summary>A window with each of the client's drop-down lists and a tooltip, for pictures and journeys.</summary>
sealed class ChoiceGallery : Behaviour
{
    const string PopupName = "Gallery/Choices";

    static readonly string[] Moods = ["Calm", "Cheerful", "Eager", "Amused"];

    public PopupListWithIcons Icons = null!;
    public PopupListWithIcons Long = null!;
    public ContactsPopupList Names = null!;
    public SceneObject Hinted = null!;

    /// <summary>How often a list has reported its selection.</summary>
    public int Reports { get; private set; }

    public static ChoiceGallery Open()
    {
        var gallery = Gallery.Open<ChoiceGallery>(PopupName, Template);
        // The items can only be set once Gallery.Open has returned, because the fields are
        // assigned while the template is built. The contact list isn't filled here, as it gets its
        // names in the template.
        gallery.Icons.SetItems(
            ElementSelectionPopup.Smileys,
            null,
            Moods,
            [.. Moods.Select(mood => (Func<string>)(() => $"{mood.Length}"))],
            0
        );
        gallery.Long.SetItems(null, null, [.. Enumerable.Range(1, 12).Select(i => $"Sector {i}")], null, 2);
        return gallery;
    }

    /// <summary>
    /// The lists know this method only by its name, passed with nameof. It counts reports and
    /// doesn't record which list sent them.
    /// </summary>
    internal void OnChosen() => Reports++;

    static SceneObject Template() =>
        DialogWindow<ChoiceGallery>(
            "DIALOG_CHOOSE_TITLE",
            view =>
                Column(
                    Row(Muted("Mood").FillWidth(), view.Icons = IconDropDown(nameof(OnChosen))),
                    Row(Muted("Sector").FillWidth(), view.Long = IconChooser(nameof(OnChosen))),
                    Row(
                        Muted("Contact").FillWidth(),
                        view.Names = NameDropDown(nameof(OnChosen), "Mira", "Orlan", "Teska")
                            .Width(240)
                            .Set(list => list._automaticallySetFirstItem = true)
                    ),
                    view.Hinted = Card(Muted("Rest the pointer here")).Tooltip("PREMIUM_BUY_ACCOUNT_FOR_SCINCE_QUEUE"),
                    Space(120)
                )
        );
}
