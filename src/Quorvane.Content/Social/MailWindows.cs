/*
 * Builds the mail popup and the player search as scene objects in code, and fills the fields of
 * the views that will drive them. Popup sets Menu beside Contents; Contents calls the page
 * builders, and those pass row builders such as DialogRow, Letter and ContactRow to the lists as
 * templates. While a tree is being put together, the widgets a view works with are assigned to its
 * fields, and clicks are bound by the handler's name, so a handler must exist on the view named in
 * its nameof. No state is held here: what lasts lives in the views.
 */
using Quorvane.Client.Interface;
using Quorvane.Client.Social;

namespace Quorvane.Content;

/// <summary>The mail window with its five contents, its rows, and the player search.</summary>
static class MailWindows
{
    /// <summary>
    /// Outer side of an avatar, frame included. Avatar makes the picture 4 smaller, so 44 gives a
    /// 40 picture inside a 44 frame.
    /// </summary>
    const float AvatarSide = 44;

    /// <summary>
    /// The template's name is the path joined to the view's PopupName, so a change to either
    /// changes the name it is registered under. Assignments inside the builder calls do two jobs:
    /// they place the node in the layout and store it in the view. The back button begins hidden,
    /// and it is the stored _backButtonParent that lets the view show it. The menu keeps a fixed
    /// width of 220 and the contents take what is left.
    /// </summary>
    [Template(PopUpController.MobileUIPath + MailPopupView.PopupName)]
    static SceneObject Popup() =>
        Window<MailPopupView>(
            view =>
                // Packed, so that the title stands at the start of the bar while the back button is hidden.
                Row(
                        view._backButtonParent = IconButton(Glyph.ArrowLeft, nameof(view.OnBackPressed), Emphasis.Quiet)
                            .Tooltip("IMAIL_BACK")
                            .Hidden(),
                        Title("IMAIL_TITLE")
                    )
                    .Packed(),
            WindowSize.Full,
            view => Row(Menu(view).Width(220).FillHeight(), Contents(view).Fill()).Gap(Theme.Margin),
            nameof(MailPopupView.OnClosePressed)
        );

    /// <summary>
    /// Returns the left column and, as a side effect, sets view._tabs. Only the three tabs have a
    /// selection mark; the new letter, support and news buttons are plain buttons and take no part
    /// in the tab switching.
    /// </summary>
    static Node Menu(MailPopupView view)
    {
        // Each MenuTab call puts its mark into this one list, so the list is complete only once
        // the tabs array below has been built.
        var marks = new List<SceneObject>();
        // The initialiser runs from top to bottom, so the marks come out as dialogs 0, contacts 1,
        // saved 2. Moving a tab moves its mark too, and any code that picks a tab by number must
        // then follow.
        var tabs = new[]
        {
            MenuTab(Glyph.Forum, "IMAIL_DIALOGS", nameof(view.OnDialogsPressed), marks),
            MenuTab(Glyph.AccountGroup, "IMAIL_CONTACTS", nameof(view.OnContactsPressed), marks),
            MenuTab(Glyph.ContentSave, "IMAIL_SAVED", nameof(view.OnSavedPressed), marks),
        };
        // The filler takes the spare height between the tabs and the last two buttons, which keeps
        // support and news at the bottom of the menu however tall the window is.
        var menu = Column(
                Button(Glyph.Pencil, "IMAIL_NEW_LETTER", nameof(view.OnNewLetterPressed), Emphasis.Primary).FillWidth(),
                Column(tabs).Gap(4).FillWidth(),
                Filler(),
                Button(Glyph.Lifebuoy, "IMAIL_SUPPORT", nameof(view.OnSupportPressed)).FillWidth(),
                Button(Glyph.Newspaper, "IMAIL_NEWS", nameof(view.OnNewsPressed)).FillWidth()
            )
            .Gap(Theme.Gap);
        // The switcher sits on the menu's own scene object and receives the list itself, by now
        // holding three marks. The view reaches it through _tabs.
        view._tabs = menu.SceneObject.Add<TabButtonsView>(switcher => switcher._activeTabButton = marks);
        return menu;
    }

    /// <summary>
    /// Makes one tab of the menu and adds its selection mark to the caller's list. The key serves
    /// both as the caption and as the node's name, so two tabs with the same key would also share a
    /// name. The click is bound to the whole stack, not just to the icon or the caption.
    /// </summary>
    static Node MenuTab(Glyph glyph, string key, string handler, List<SceneObject> marks)
    {
        // Hidden from the start, so no tab looks chosen until a mark is shown. It comes first in
        // the stack, ahead of the icon and caption that share its place.
        var mark = Sprite(Chrome.CardSelected).Hidden().Into(marks);
        // The sprite is given no size of its own; these flags let it stretch in both directions to
        // cover the tab.
        mark.Box.Widens = mark.Box.Heightens = true;
        return Stack(
                mark,
                Row(Icon(glyph).Size(20).Tint(Theme.Accent), Caption(key).FillWidth().Align(Pivot.Left))
                    .Gap(8)
                    .Pad(12, 0)
            )
            .Named(key)
            .Height(Theme.ControlHeight)
            .FillWidth()
            .Backed(Chrome.Card)
            .OnClick(handler);
    }

    /// <summary>
    /// Builds the pages once and stacks them in the same area, leaving it to the slider to bring
    /// one into view. OpenDialog is called twice, so the open dialog and the saved letters are
    /// separate MailDialogView objects that share a type but not their widgets.
    /// </summary>
    static Node Contents(MailPopupView view)
    {
        // The fields are filled before the array below reads them; a page assigned after it would
        // reach the slider as whatever the field held before.
        view._dialogsList = Dialogs().Fill();
        view._dialogView = OpenDialog(saved: false).Fill();
        view._contactsView = Contacts().Fill();
        view._writeView = Write().Fill();
        view._savedView = OpenDialog(saved: true).Fill();
        // The order here becomes the order of slider._contents: dialogs 0, open dialog 1, contacts
        // 2, writing 3, saved 4. It differs from the menu's order: contacts is mark 1 but page 2,
        // and saved is mark 2 but page 4. A tab number therefore can't be used as a page number.
        Node[] pages = [view._dialogsList, view._dialogView, view._contactsView, view._writeView, view._savedView];
        // Fills the frame yet can't be seen, as its alpha is 0. It goes to the slider as _back and
        // is kept out of the pages, so it doesn't shift their numbers.
        var back = Sprite(Chrome.Solid).Tint(Theme.Panel.WithAlpha(0)).Fill();
        var frame = Stack([back, .. pages]).Fill();
        // Cuts off whatever lies outside the frame, so that a page on its way in or out isn't
        // drawn over the menu beside it.
        var clip = frame.SceneObject.Add<WidgetPanel>(panel => panel.Clips = true);
        // The frame's size is known only after layout, so the clip area is set each time the box
        // is arranged and follows a change of size. A frame of 800 by 600 gives (0, 0, 800, 600):
        // no offset, then width and height.
        frame.Box.Arranged += size => clip.ClipRange = new Vector4(0, 0, size.X, size.Y);
        // The slider works on transforms, so each page is reduced to its transform here; Select
        // keeps the order of the array.
        return frame.As<ContentSlider>(slider =>
        {
            (slider._back, slider._contents) = (back, [.. pages.Select(page => page.SceneObject.Transform)]);
            // Stored so that the view can ask for a change of page.
            view._slider = slider;
        });
    }

    /// <summary>
    /// The header carries two button groups, of which only the normal one is visible at first; the
    /// view swaps them when editing starts and ends. Both have a waiting sign stacked on the delete
    /// button, so a running request is shown in place and the header keeps its layout.
    /// </summary>
    static Node<MailDialogsView> Dialogs() =>
        View<MailDialogsView>(list =>
        {
            // Enough rows to fill the list's height with one more coming into view while it scrolls.
            list._pageSize = 10;
            // The two hidden spaces share the scrolled stack with the table and give the view a
            // start and an end object for its scrolling. The text for an empty list comes from the
            // scroll's own empty key, so _noDialogs is just a hidden node of size 0 that fills the
            // view's field.
            return Column(
                Row(
                        Heading("IMAIL_DIALOGS").FillWidth(),
                        list._normalGroup = Row(
                                Button(Glyph.Pencil, "IMAIL_EDIT", nameof(list.OnEditPressed), Emphasis.Quiet),
                                Stack(
                                    Button(
                                        Glyph.DeleteSweep,
                                        "IMAIL_DELETE_ALL",
                                        nameof(list.OnDeleteAllPressed),
                                        Emphasis.Quiet
                                    ),
                                    list._deleteAllWaiting = Waiting(0.5f)
                                )
                            )
                            .Gap(Theme.Gap),
                        list._editGroup = Row(
                                Stack(
                                    Button(
                                        Glyph.Delete,
                                        "IMAIL_DELETE_CHOSEN",
                                        nameof(list.OnDeleteSelectedPressed),
                                        Emphasis.Danger
                                    ),
                                    list._deleteWaiting = Waiting(0.5f)
                                ),
                                Button("IMAIL_DONE", nameof(list.OnDonePressed))
                            )
                            .Gap(Theme.Gap)
                            .Hidden()
                    )
                    .Gap(Theme.Gap),
                Stack(
                        list._panel = Scroll(
                                Stack(
                                    list._table = RowsOf<GridLayout>(list._rowTemplate = DialogRow()).Gap(6),
                                    list._startScrollHelper = Space(2).As<SpaceWidget>().Hidden(),
                                    list._endScrollHelper = Space(2).As<SpaceWidget>().Hidden()
                                ),
                                empty: "IMAIL_NO_DIALOGS"
                            )
                            .Fill(),
                        list._noDialogs = Space(0).Hidden()
                    )
                    .Fill()
            );
        });

    /// <summary>
    /// Uses the same view type as OpenDialog but fills other fields: a row has a select box, an
    /// unread marker and a last letter, and no letters table or scroll. Code in MailDialogView has
    /// to allow for fields that one of the two leaves unset. The select box group starts hidden and
    /// the arrow group visible, matching the normal state of the list header.
    /// </summary>
    static Node<MailDialogView> DialogRow() =>
        View<MailDialogView>(row =>
            CardRow(
                    row._editGroup = Stack(row._selectBox = Checkbox(null)).Hidden(),
                    Avatar(out row._avatar),
                    Column(
                            Row(
                                    row._name = Value().FillWidth(),
                                    row._notReadMarker = Badge(Small("IMAIL_NEW"), Theme.Bad).Width(56).Hidden()
                                )
                                .Gap(Theme.Gap),
                            row._lastLetterView = Preview()
                        )
                        .Gap(2)
                        .FillWidth(),
                    row._normalGroup = Icon(Glyph.ChevronRight).Size(24).Tint(Theme.Muted)
                )
                .OnClick(nameof(row.OnDetailsPressed))
        );

    /// <summary>
    /// A one-row form of MailLetterView for use inside a dialog row. It sets the outgoing icon, the
    /// text and the date; the author, link, button and waiting fields that Letter fills stay unset
    /// here.
    /// </summary>
    static Node<MailLetterView> Preview() =>
        View<MailLetterView>(letter =>
        {
            // Set for the preview alone. Letter leaves this field as the view declares it.
            letter._previewLength = 48;
            return Row(
                    letter._outgoingParent = Icon(Glyph.Reply).Size(16).Tint(Theme.Muted),
                    letter._text = Muted().FillWidth(),
                    letter._incomingDate = Small()
                )
                .Gap(6)
                .FillWidth();
        });

    /// <summary>
    /// One builder for two pages. With saved true the header is a bare heading, so the avatar, the
    /// name, the contact and ignore groups and _deleteWaiting are never assigned, and null takes
    /// the place of the reply button. With saved false they are all present. The flag is also
    /// handed to Letter, which chooses the button under each letter by it.
    /// </summary>
    static Node<MailDialogView> OpenDialog(bool saved) =>
        View<MailDialogView>(dialog =>
            Column(
                saved
                    ? Heading("IMAIL_SAVED")
                    : Row(
                            Avatar(out dialog._avatar),
                            dialog._name = Title().FillWidth(),
                            dialog._addContactParent = Stack(
                                IconButton(Glyph.AccountPlus, nameof(dialog.OnAddToContactsPressed), Emphasis.Quiet)
                                    .Tooltip("IMAIL_ADD_TO_CONTACTS"),
                                dialog._addContactWaiting = Waiting(0.5f)
                            ),
                            dialog._addIgnoreParent = Stack(
                                IconButton(Glyph.AccountCancel, nameof(dialog.OnAddToIgnorePressed), Emphasis.Quiet)
                                    .Tooltip("IMAIL_ADD_TO_IGNORE"),
                                dialog._addIgnoreWaiting = Waiting(0.5f)
                            ),
                            IconButton(Glyph.AlertOctagon, nameof(dialog.OnComplainPressed), Emphasis.Quiet)
                                .Tooltip("IMAIL_COMPLAIN"),
                            Stack(
                                IconButton(Glyph.Delete, nameof(dialog.OnDeletePressed), Emphasis.Quiet)
                                    .Tooltip("IMAIL_DELETE_DIALOG"),
                                dialog._deleteWaiting = Waiting(0.5f)
                            )
                        )
                        .Gap(4),
                dialog._scroll = Scroll(
                        dialog._lettersTable = Rows(dialog._letterTemplate = Letter(saved)).Gap(Theme.Gap),
                        empty: saved ? "IMAIL_NO_SAVED" : "IMAIL_NO_LETTERS"
                    )
                    .Fill(),
                saved
                    ? null
                    : Buttons(Button(Glyph.Reply, "IMAIL_REPLY", nameof(dialog.OnReplyPressed), Emphasis.Primary))
            )
        );

    /// <summary>
    /// The saved flag decides the last button: a saved letter gets delete and sets _deleteWaiting,
    /// any other gets save and sets _saveWaiting, so one of these two fields stays unset. The link
    /// row and the staff badge begin hidden, for the view to show when a letter calls for them. The
    /// outgoing and incoming labels both begin visible, so the view has to hide the one that
    /// doesn't apply.
    /// </summary>
    static Node<MailLetterView> Letter(bool saved) =>
        View<MailLetterView>(letter =>
            Card(
                    // A letter is named after the other party whichever way it went: a sent one reads "Sent to"
                    // before that name, so that it never looks as if he had written it.
                    Row(
                            letter._outgoingParent = Small("IMAIL_OUTGOING").Tint(Theme.Muted),
                            letter._author = Value(),
                            letter._incomingParent = Small("IMAIL_INCOMING").Tint(Theme.Good),
                            Spacer(),
                            letter._incomingDate = Muted(),
                            letter._gameMasterParent = Badge(Small("IMAIL_STAFF"), Hues.Deuterium).Hidden()
                        )
                        .Gap(Theme.Gap),
                    letter._text = Paragraph().Lines(0).Selectable(),
                    letter._linkParent = Row(
                            Icon(Glyph.Web).Size(18).Tint(Theme.Accent),
                            letter._link = Text().Tint(Theme.Accent).FillWidth()
                        )
                        .Gap(6)
                        .OnClick(nameof(letter.OnLinkPressed))
                        .Hidden(),
                    Row(
                            Spacer(),
                            IconButton(Glyph.ContentCopy, nameof(letter.OnCopyPressed), Emphasis.Quiet)
                                .Tooltip("IMAIL_COPY"),
                            letter._complainButton = IconButton(
                                    Glyph.AlertOctagon,
                                    nameof(letter.OnComplainPressed),
                                    Emphasis.Quiet
                                )
                                .Tooltip("IMAIL_COMPLAIN"),
                            saved
                                ? Stack(
                                    IconButton(Glyph.Delete, nameof(letter.OnDeletePressed), Emphasis.Quiet)
                                        .Tooltip("IMAIL_DELETE"),
                                    letter._deleteWaiting = Waiting(0.5f)
                                )
                                : Stack(
                                    IconButton(Glyph.ContentSave, nameof(letter.OnSavePressed), Emphasis.Quiet)
                                        .Tooltip("IMAIL_SAVE"),
                                    letter._saveWaiting = Waiting(0.5f)
                                )
                        )
                        .Gap(4)
                )
                .Gap(6)
                .FillWidth()
        );

    /// <summary>
    /// The addressee is a label and not an input, so the name can't be typed here and has to be set
    /// by code. The theme text is built hidden but still fills its field. The waiting sign shares a
    /// stack with the send button.
    /// </summary>
    static Node<MailWriteMessageView> Write() =>
        View<MailWriteMessageView>(write =>
            Column(
                Row(Muted("IMAIL_TO"), write._addressee = Value().FillWidth()).Gap(Theme.Gap),
                write._theme = Text().Hidden(),
                write._input = TextArea("IMAIL_TEXT_HINT", lines: 9).FillWidth(),
                Buttons(
                    Button(Glyph.EmoticonHappy, "IMAIL_SMILES", nameof(write.OnSmilesPressed)),
                    Stack(
                        Button(Glyph.Send, "IMAIL_SEND", nameof(write.OnSendPressed), Emphasis.Primary),
                        write._sendWaiting = Waiting(0.5f)
                    )
                )
            )
        );

    /// <summary>
    /// Works like Dialogs, with a normal and an edit group that replace each other, and adds a
    /// drop-down that reports its changes to OnTypeChanged. The add and edit buttons are stored as
    /// well, so the view can treat them apart from their group. InFront raises the header over the
    /// list, so that the opened drop-down isn't covered by the rows. As in Dialogs, the empty text
    /// belongs to the scroll and _emptyList is only a hidden node.
    /// </summary>
    static Node<MailContactsView> Contacts() =>
        View<MailContactsView>(list =>
            Column(
                Row(
                        list._typeList = IconDropDown(nameof(list.OnTypeChanged), 260),
                        Spacer(),
                        list._normalGroup = Row(
                                Stack(
                                    list._addButton = Button(
                                        Glyph.AccountPlus,
                                        "IMAIL_ADD_CONTACT",
                                        nameof(list.OnAddPressed)
                                    ),
                                    list._addWaiting = Waiting(0.5f)
                                ),
                                list._editButton = Button(
                                    Glyph.Pencil,
                                    "IMAIL_EDIT",
                                    nameof(list.OnEditPressed),
                                    Emphasis.Quiet
                                )
                            )
                            .Gap(Theme.Gap),
                        list._editGroup = Row(
                                Stack(
                                    Button(
                                        Glyph.Delete,
                                        "IMAIL_DELETE_CHOSEN",
                                        nameof(list.OnDeletePressed),
                                        Emphasis.Danger
                                    ),
                                    list._removeWaiting = Waiting(0.5f)
                                ),
                                Button("IMAIL_DONE", nameof(list.OnDonePressed))
                            )
                            .Gap(Theme.Gap)
                            .Hidden()
                    )
                    .Gap(Theme.Gap)
                    .InFront(4),
                Stack(
                        list._scroll = Scroll(
                                list._table = Rows(list._rowTemplate = ContactRow()).Gap(6),
                                empty: "IMAIL_NO_CONTACTS"
                            )
                            .Fill(),
                        list._emptyList = Space(0).Hidden()
                    )
                    .Fill()
            )
        );

    /// <summary>
    /// Template for both the contact list and the search results, so a change here shows in both.
    /// The click on the row and the clicks on its buttons go to different handlers of the same
    /// view. The button strip is stored whole, which lets the view show or hide the four buttons
    /// together, for instance while the select box is in use.
    /// </summary>
    internal static Node<MailContactView> ContactRow() =>
        View<MailContactView>(row =>
            CardRow(
                    row._editGroup = Stack(row._selectBox = Checkbox(null)).Hidden(),
                    Avatar(out row._avatar),
                    row._name = Value().FillWidth(),
                    row._buttonsStrip = Row(
                            IconButton(Glyph.Pencil, nameof(row.OnWritePressed), Emphasis.Quiet).Tooltip("IMAIL_WRITE"),
                            IconButton(Glyph.Account, nameof(row.OnProfilePressed), Emphasis.Quiet)
                                .Tooltip("IMAIL_PROFILE"),
                            IconButton(Glyph.Forum, nameof(row.OnChatPressed), Emphasis.Quiet).Tooltip("IMAIL_CHAT"),
                            IconButton(Glyph.Delete, nameof(row.OnDeletePressed), Emphasis.Quiet)
                                .Tooltip("IMAIL_REMOVE")
                        )
                        .Gap(2)
                )
                .OnClick(nameof(row.OnClick))
        );

    /// <summary>
    /// Gives back two things: the node to place in the layout, and through the out parameter the
    /// view on it, which the caller stores in a field.
    /// </summary>
    static Node Avatar(out AvatarView? shown)
    {
        // A lambda may not capture an out parameter, so the view is caught in a local first.
        AvatarView? made = null;
        var node = View<AvatarView>(avatar =>
        {
            // This must run before View returns, because the local is read straight after the
            // call; a later run would leave the caller with null.
            made = avatar;
            return Stack(
                    avatar._avatarTexture = Picture().Size(AvatarSide - 4),
                    Sprite(Chrome.Frame).Size(AvatarSide).Tint(Theme.Edge)
                )
                .Size(AvatarSide);
        });
        shown = made;
        return node;
    }

    /// <summary>
    /// The search window gets its title widget without a key, so the view supplies the text.
    /// Results and the "not found" note share a stack of fixed height 320, which keeps the window
    /// the same size for no results or many. SearchFields hands one handler to both the input and
    /// the find button, and takes it as a parameter so that another window can reuse the fields
    /// with its own; its three radio buttons form one group, so one way of matching is chosen at a
    /// time.
    /// </summary>
    [Template(PopUpController.MobileUIPath + SearchView.PopupName)]
    static SceneObject Search() => SearchWindow().Overlay();

    // A search picks a name for the window it was opened from, which stays open behind it.
    static Node<SearchView> SearchWindow() =>
        Window<SearchView>(
            view => view._title = Title(),
            WindowSize.Wide,
            view =>
                Column([
                    .. SearchFields(view, nameof(view.OnSearchPressed)),
                    Stack(
                            Scroll(view._table = Rows(view._rowTemplate = ContactRow()).Gap(6)).Fill(),
                            view._notFound = Note(InternalMailConstants.GAME_FIND_NOT_FOUND_LBL).Centered().Hidden()
                        )
                        .Height(320)
                        .FillWidth(),
                ]),
            nameof(SearchView.OnClosePressed)
        );

    /// <summary>The name to look for, sent by the enter key or the find button, and how the name must match.</summary>
    internal static Node[] SearchFields(SearchView view, string findHandler) =>
        [
            Row(
                    view._input = Input("SEARCH_NAME_HINT", findHandler).FillWidth(),
                    Button(Glyph.Magnify, "SEARCH_FIND", findHandler, Emphasis.Primary)
                )
                .Gap(Theme.Gap),
            Row(
                    view._regular = Radio("SEARCH_CONTAINS"),
                    view._startsWith = Radio("SEARCH_STARTS_WITH"),
                    view._exact = Radio("SEARCH_EXACT")
                )
                .Gap(Theme.Margin)
                .RadioGroup(),
        ];
}
