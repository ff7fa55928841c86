/*
 * Builds the account settings popup and the smaller rename popup. Popup sets up three tabs, and
 * the first of them holds a second level of navigation: a slider that moves between an overview
 * and the forms for login, password and e-mail. PersonalInfo has to run before Identity, because
 * the name tab borrows password inputs that PersonalInfo creates. Tabs and slider pages are both
 * matched by their position in lists, so the order in which they are added matters.
 */
using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using Quorvane.Client.Profile;
using Quorvane.Client.Trade;

namespace Quorvane.Content;

/// <summary>The account settings: login, password and e-mail on sliding pages, the name, the avatar, and the rename.</summary>
static class AccountSettingsWindow
{
    static readonly WindowSize Size = new(720, 560);
    static readonly WindowSize RenameSize = new(560, 384);

    [Template(PopUpController.MobileUIPath + AccountSettingsView2.PopupName)]
    static SceneObject Popup() =>
        Window<AccountSettingsView2>(
            "PROFILE_ACCOUNT_TITLE",
            Size,
            view =>
            {
                // The marks, buttons and pages lists run in parallel: index 0 is login, 1 the name
                // and 2 the avatar in each. The tabs share one handler, OnTabPressed, so the
                // pressed button's place in the buttons list is what ties it to a page. A new tab
                // must be added at the same position in the strip and in the Stack.
                var marks = new List<SceneObject>();
                var buttons = new List<SceneObject>();
                var pages = new List<SceneObject>();
                // Built ahead of the tree because Identity copies three inputs out of
                // personal.Part; they must exist by then, or the name tab would store nulls.
                var personal = PersonalInfo();
                var strip = TabStrip(
                    KitButtons.Tab("ACCOUNT_TAB_LOGIN", nameof(TabButtonsView.OnTabPressed), marks).Into(buttons),
                    KitButtons.Tab("ACCOUNT_TAB_NAME", nameof(TabButtonsView.OnTabPressed), marks).Into(buttons),
                    KitButtons.Tab("ACCOUNT_TAB_AVATAR", nameof(TabButtonsView.OnTabPressed), marks).Into(buttons)
                );
                // The first page stays visible and the other two start hidden, which matches
                // _activatedTabOnStart being 0. Change both together to open on another tab.
                return Column(
                        strip,
                        Stack(
                                personal.Fill().Into(pages),
                                Identity(personal.Part).Fill().Hidden().Into(pages),
                                AvatarChoice.Page().Fill().Hidden().Into(pages)
                            )
                            .Fill()
                    )
                    .Gap(Theme.Gap)
                    .Fill()
                    .As<TabButtonsView>(tabs =>
                        (tabs._tabs, tabs._activeTabButton, tabs._tabButtonSenders, tabs._activatedTabOnStart) = (
                            pages,
                            marks,
                            buttons,
                            0
                        )
                    )
                    .Into(out view._tabs);
            },
            nameof(AccountSettingsView2.OnClosePressed)
        );

    static Node<ChangePersonalInfoView> PersonalInfo() =>
        View<ChangePersonalInfoView>(view =>
        {
            // The slider's _contents keep this order: 0 overview, 1 set login, 2 change password,
            // 3 change e-mail. Inserting a page in the middle shifts the indices of those after
            // it, so code that slides to a page by number has to follow.
            Node[] pages =
            [
                Overview(view).Fill(),
                Page(
                    "ACCOUNT_SET_LOGIN",
                    Field("ACCOUNT_LOGIN", view._loginInput = Input("ACCOUNT_LOGIN_HINT", maxLength: 64)),
                    Field("ACCOUNT_PASSWORD", view._currPassSettingInput = Password()),
                    Field("ACCOUNT_PASSWORD_AGAIN", view._currPassSettingInput2 = Password()),
                    view._setLoginWaiting = Waiting(0.5f),
                    Button("ACCOUNT_SAVE", nameof(view.OnSetLoginPressed), Emphasis.Primary)
                ),
                Page(
                    "ACCOUNT_CHANGE_PASSWORD",
                    Field("ACCOUNT_CURRENT_PASSWORD", view._currPassChangingInput = Password()),
                    Field("ACCOUNT_NEW_PASSWORD", view._nextPassChangingInput = Password()),
                    Field("ACCOUNT_PASSWORD_AGAIN", view._nextPassChangingInput2 = Password()),
                    view._changePassWaiting = Waiting(0.5f),
                    Button("ACCOUNT_SAVE", nameof(view.OnChangePassPressed), Emphasis.Primary)
                ),
                Page(
                    "ACCOUNT_CHANGE_EMAIL",
                    Field("ACCOUNT_EMAIL", view._mailInput = Input("ACCOUNT_EMAIL_HINT", maxLength: 254)),
                    view._changeMailWaiting = Waiting(0.5f),
                    Button("ACCOUNT_SAVE", nameof(view.OnChangeEmailPressed), Emphasis.Primary)
                ),
            ];
            // Wholly transparent, and kept out of _contents: the slider gets it separately as
            // _back, and it must not count as a page.
            var back = Sprite(Chrome.Solid).Tint(Theme.Panel.WithAlpha(0)).Fill();
            var frame = Stack([back, .. pages]).Fill();
            // Clipping hides the pages that stand beside the current one or are sliding past the
            // frame's edge.
            var clip = frame.SceneObject.Add<WidgetPanel>(panel => panel.Clips = true);
            // The frame's size is known only once it has been arranged, so the clip range is set
            // from the event and again on each later arrangement. A frame of 680 by 400 gives a
            // range of (0, 0, 680, 400).
            frame.Box.Arranged += size => clip.ClipRange = new Vector4(0, 0, size.X, size.Y);
            return frame.As<ContentSlider>(slider =>
            {
                (slider._back, slider._contents) = (back, [.. pages.Select(page => page.SceneObject.Transform)]);
                view._contentSlider = slider;
            });
        });

    /// <summary>
    /// The slider's first page, whose buttons lead to the three forms. The login section stacks
    /// three states in one place: a login exists, none exists, or the sign-in types are still being
    /// fetched; the view shows the one that applies. The login and e-mail sections are kept in
    /// fields, so each can be hidden together with its heading.
    /// </summary>
    static Node Overview(ChangePersonalInfoView view) =>
        Column(
                view._loginPassShownParent = Section(
                    "ACCOUNT_LOGIN_SECTION",
                    Stack(
                        view._loginExistsParent = Row(
                                Muted("ACCOUNT_LOGIN"),
                                view._login = Value().FillWidth(),
                                Button(
                                    Glyph.KeyVariant,
                                    "ACCOUNT_CHANGE_PASSWORD",
                                    nameof(view.OnShowChangePassPressed)
                                )
                            )
                            .Gap(Theme.Gap)
                            .FillWidth(),
                        view._loginNotExistsParent = Row(
                                Note("ACCOUNT_NO_LOGIN").FillWidth(),
                                Button(
                                    Glyph.AccountKey,
                                    "ACCOUNT_SET_LOGIN",
                                    nameof(view.OnShowSetLoginPressed),
                                    Emphasis.Primary
                                )
                            )
                            .Gap(Theme.Gap)
                            .FillWidth(),
                        view._authTypesWaitingParent = Waiting(0.5f)
                    )
                ),
                view._emailShownParent = Section(
                    "ACCOUNT_EMAIL",
                    Row(
                            view._email = Value().FillWidth(),
                            Button(Glyph.EmailEdit, "ACCOUNT_CHANGE_EMAIL", nameof(view.OnShowChangeEmailPressed))
                        )
                        .Gap(Theme.Gap)
                        .FillWidth()
                ),
                Section("ACCOUNT_LINKED_SIGN_INS", Linking())
            )
            .Gap(Theme.Margin);

    /// <summary>
    /// The order here is the order of the rows in the grid. Each entry also needs a text whose key
    /// ends in the enum name, as LinkingRow makes it: STEAM asks for ACCOUNT_SIGN_IN_STEAM.
    /// </summary>
    static readonly AuthType[] Linkable =
    [
        AuthType.GOOGLE,
        AuthType.APPLE_GAMECENTER,
        AuthType.TWITTER,
        AuthType.STEAM,
    ];

    /// <summary>A row for each outside way of signing in; the master configuration says which the game offers.</summary>
    static Node<AuthTypesLinkingView> Linking() =>
        View<AuthTypesLinkingView>(view =>
            Stack(
                    Grid(2, Linkable.Select(auth => (Node)LinkingRow(auth).Into(view._authItems))).FillWidth(),
                    view._noItems = Note("ACCOUNT_NO_LINKING").FillWidth().Hidden(),
                    view._waiting = Waiting(0.5f)
                )
                .FillWidth()
        );

    /// <summary>
    /// Link and unlink take turns in one place. Unlink starts hidden, so a row reads as not linked
    /// until its view learns otherwise.
    /// </summary>
    static Node<AuthTypeLinkingView> LinkingRow(AuthType auth) =>
        View<AuthTypeLinkingView>(row =>
        {
            row._auth = auth;
            return Row(
                    Text("ACCOUNT_SIGN_IN_" + auth).Width(140),
                    Stack(
                        row._linkButtonParent = Button("ACCOUNT_LINK", nameof(row.OnLinkPressed)),
                        row._unlinkButtonParent = Button("ACCOUNT_UNLINK", nameof(row.OnUnlinkPressed)).Hidden()
                    )
                )
                .Gap(Theme.Gap);
        });

    /// <summary>
    /// The last two parts have a fixed meaning: the waiting sign and then the button, stacked so
    /// that the sign lies over the button. Whatever comes before them becomes the column of fields.
    /// The login page passes five parts, so three are fields, parts[^2] is the sign and parts[^1]
    /// the button. Fewer than two parts would throw, and swapping the last two would put the button
    /// over the sign.
    /// </summary>
    static Node Page(string heading, params Node[] parts) =>
        Column(
                Row(IconButton(Glyph.ArrowLeft, nameof(ChangePersonalInfoView.OnBackPressed)), Heading(heading))
                    .Gap(Theme.Gap),
                Column(parts[..^2]).Gap(Theme.Gap).FillWidth(),
                Stack(parts[^1], parts[^2])
            )
            .Gap(Theme.Margin)
            .Fill();

    /// <summary>
    /// Shared by the set-login and change-password forms, so they have the same hint, the same
    /// limit of 64 and hidden characters.
    /// </summary>
    static Node<InputWidget> Password() =>
        Input("ACCOUNT_PASSWORD_HINT", maxLength: 64).Set(input => input.IsPassword = true);

    /// <summary>The name tab: who the player is, with the ways to a new name and a new face.</summary>
    static Node<AccountSettingsBehaviour> Identity(ChangePersonalInfoView personal) =>
        View<AccountSettingsBehaviour>(view =>
        {
            (view._currentPassword, view._newPassword, view._newPasswordConfirm) = (
                personal._currPassChangingInput,
                personal._nextPassChangingInput,
                personal._nextPassChangingInput2
            );
            // The three password fields set above point at the very inputs on the change-password
            // page, not at copies, so this tab draws no password boxes of its own. The name
            // appears twice, as the title and as a labelled value, and the view has to fill both
            // _name1 and _name2.
            return Column(
                    view._name1 = Title(),
                    Stat("ACCOUNT_CURRENT_NAME", view._name2 = Value()),
                    Stat("ACCOUNT_EMAIL", view._email = Value()),
                    Note("ACCOUNT_NAME_ABOUT"),
                    Filler(),
                    Buttons(
                        Button(Glyph.AccountBox, "ACCOUNT_CHANGE_AVATAR", nameof(view.OnChangeAvatarBtnClick)),
                        Button("ACCOUNT_CHANGE_NAME", nameof(view.OnChangeNameBtnClick), Emphasis.Primary)
                    )
                )
                .Gap(Theme.Margin);
        });

    /// <summary>
    /// The path comes from AccountSettingsBehaviour, the view of the name tab, and not from
    /// ChangeNameView. The price is a container view with a strip of entity slots: the inner
    /// assignment stores the slot as the item template first, then the strip holding it becomes
    /// _countablesTable. A price can thus consist of several kinds of item.
    /// </summary>
    [Template(PopUpController.MobileUIPath + AccountSettingsBehaviour.ChangeNamePopupName)]
    static SceneObject ChangeNamePopup() =>
        Window<ChangeNameView>(
            "ACCOUNT_CHANGE_NAME_TITLE",
            RenameSize,
            view =>
                Column(
                        Stat("ACCOUNT_CURRENT_NAME", view._currName = Value()),
                        Field("ACCOUNT_NEW_NAME", view._newName = Input("ACCOUNT_NEW_NAME_HINT", maxLength: 12)),
                        Note("ACCOUNT_NAME_RULES"),
                        Row(
                                Muted("ACCOUNT_RENAME_PRICE"),
                                view._price = View<EntityContainerView>(bag =>
                                    bag._countablesTable = Strip(bag._itemTemplate = Slots.Entity())
                                )
                            )
                            .Gap(Theme.Gap),
                        Filler(),
                        Buttons(Button("ACCOUNT_RENAME", nameof(view.OnApplyPressed), Emphasis.Primary))
                    )
                    .Gap(Theme.Margin),
            nameof(ChangeNameView.OnClosePressed)
        );
}
