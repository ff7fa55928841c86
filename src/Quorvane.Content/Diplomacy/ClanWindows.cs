/*
 * Builds the templates of the three clan windows and of the rows they repeat, plus a small badge
 * for use beside a player's picture. The window methods are registered under the mobile popup path
 * and the PopupName of their view, and their callbacks store widgets in that view's fields while
 * the layout is created. Member, Invite and Invitation return row templates that a window names
 * and leaves in a table for its view. ClanView serves the badge as well as the clan window, but
 * the badge wires only _nameLabel, so code in ClanView has to allow for both uses.
 */
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;

namespace Quorvane.Content;

/// <summary>The clan window with its members and sent invitations, the received invitations, and the founding of a clan.</summary>
static class ClanWindows
{
    /// <summary>
    /// Shared by the member and invite rows, which stand in one table; a different height in one of
    /// them would make the list uneven.
    /// </summary>
    const float RowHeight = 44;

    /// <summary>A player's clan as a small emblem with its name, beside his picture.</summary>
    public static Node<ClanView> Badge() =>
        View<ClanView>(badge =>
                Row(Icon(Glyph.ShieldHome).Size(18).Tint(Theme.Accent), badge._nameLabel = Small()).Gap(4)
            )
            .Hidden();

    /// <summary>
    /// The first callback builds the title and sets _nameLabel, the second builds the body and sets
    /// the rest. Both row templates go into the one grid, so sent invitations can be listed with
    /// the members. The leave and dismiss buttons are both visible as built, so choosing between
    /// them is left to the view through its two fields. The two waiting signs are stacked with
    /// their own buttons, so enlarging the clan and getting more invites can show progress
    /// independently.
    /// </summary>
    [Template(PopUpController.MobileUIPath + ClanView.PopupName)]
    static SceneObject Clan() =>
        Window<ClanView>(
            view =>
                Row(Icon(Glyph.ShieldHome).Size(28).Tint(Theme.Accent), view._nameLabel = Title().FillWidth()).Gap(8),
            WindowSize.Large,
            view =>
                Row(
                        Column(
                                Heading("CLAN_LEADER"),
                                view._leaderAvatar = View<AvatarView>(avatar =>
                                    Row(
                                            avatar._avatarTexture = Picture().Size(56),
                                            avatar._usernameLabel = Value().FillWidth()
                                        )
                                        .Gap(8)
                                        .FillWidth()
                                ),
                                Row(
                                        Stat("CLAN_MEMBERS", view._membersLabel = Value()).FillWidth(),
                                        Stack(
                                            IconButton(Glyph.AccountMultiplePlus, nameof(view.OnEnlargePressed))
                                                .Tooltip("CLAN_ENLARGE"),
                                            view._enlargeWaiting = Waiting(0.4f)
                                        )
                                    )
                                    .Gap(8)
                                    .FillWidth(),
                                Row(
                                        Stat("CLAN_INVITES", view._invitesLabel = Value()).FillWidth(),
                                        Stack(
                                            IconButton(Glyph.EmailPlus, nameof(view.OnMoreInvitesPressed))
                                                .Tooltip("CLAN_MORE_INVITES"),
                                            view._moreInvitesWaiting = Waiting(0.4f)
                                        )
                                    )
                                    .Gap(8)
                                    .FillWidth(),
                                Filler(),
                                Button(Glyph.AccountPlus, "CLAN_INVITE", nameof(view.OnInvitePressed), Emphasis.Primary)
                                    .FillWidth(),
                                view._leaveButton = Button(Glyph.ExitRun, "CLAN_LEAVE", nameof(view.OnLeavePressed))
                                    .FillWidth(),
                                view._dismissButton = Button(
                                        Glyph.Delete,
                                        "CLAN_DISMISS",
                                        nameof(view.OnDismissPressed)
                                    )
                                    .FillWidth()
                            )
                            .Gap(Theme.Gap)
                            .Width(300)
                            .FillHeight(),
                        Scroll(
                                view._grid = Rows(
                                    view._memberTemplate = Member().Named("Member"),
                                    view._inviteTemplate = Invite().Named("Invite")
                                )
                            )
                            .Fill()
                    )
                    .Gap(24)
                    .Fill(),
            nameof(ClanView.OnClosePressed)
        );

    /// <summary>
    /// Both backgrounds fill the row and come before the content in the stack, so they lie behind
    /// it; the odd one starts shown and the even one hidden. The position is 32 wide and the avatar
    /// 220, and the role takes what is left, which keeps the buttons at the right edge. Invite
    /// repeats the 32 and 220, so change them together to keep the columns in line.
    /// </summary>
    static Node<ClanMemberView> Member() =>
        View<ClanMemberView>(row =>
            Stack(
                    row._oddBackground = Sprite(Chrome.Card).Fill(),
                    row._evenBackground = Sprite(Chrome.Panel).Fill().Hidden(),
                    Row(
                            row._position = Value().Width(32).Centered(),
                            row._avatar = View<AvatarView>(avatar =>
                                Row(avatar._avatarTexture = Picture().Size(32), avatar._usernameLabel = Value())
                                    .Gap(8)
                                    .Width(220)
                            ),
                            row._role = Muted().FillWidth(),
                            IconButton(Glyph.AccountBox, nameof(row.OnProfilePressed), Emphasis.Quiet)
                                .Tooltip("CLAN_PROFILE"),
                            IconButton(Glyph.EmailOutline, nameof(row.OnMessagePressed), Emphasis.Quiet)
                                .Tooltip("CLAN_MESSAGE"),
                            IconButton(Glyph.AccountRemove, nameof(row.OnExpelPressed), Emphasis.Quiet)
                                .Tooltip("CLAN_EXPEL")
                        )
                        .Gap(6)
                        .Pad(6, 0)
                        .FillWidth()
                )
                .Height(RowHeight)
                .FillWidth()
        );

    /// <summary>
    /// Follows the frame of Member, with a mail icon in place of the position and a fixed caption
    /// in place of the role. The icon is sized 20 but then given a width of 32 to match the
    /// position column. The waiting sign covers only the withdraw button, so the name stays
    /// readable while a withdrawal is under way.
    /// </summary>
    static Node<ClanInviteView> Invite() =>
        View<ClanInviteView>(row =>
            Stack(
                    row._oddBackground = Sprite(Chrome.Card).Fill(),
                    row._evenBackground = Sprite(Chrome.Panel).Fill().Hidden(),
                    Row(
                            Icon(Glyph.EmailFast).Size(20).Tint(Theme.Muted).Width(32),
                            row._avatar = View<AvatarView>(avatar =>
                                Row(avatar._avatarTexture = Picture().Size(32), avatar._usernameLabel = Value())
                                    .Gap(8)
                                    .Width(220)
                            ),
                            Muted("CLAN_INVITED").FillWidth(),
                            Stack(
                                IconButton(Glyph.Close, nameof(row.OnWithdrawPressed), Emphasis.Quiet)
                                    .Tooltip("CLAN_WITHDRAW"),
                                row._waiting = Waiting(0.4f)
                            )
                        )
                        .Gap(6)
                        .Pad(6, 0)
                        .FillWidth()
                )
                .Height(RowHeight)
                .FillWidth()
        );

    /// <summary>
    /// The count and its caption share _existingParent, so the view can hide the line as a whole.
    /// The text for an empty table is given to Scroll, not to the table.
    /// </summary>
    [Template(PopUpController.MobileUIPath + ClanInvitationsView.PopupName)]
    static SceneObject Invitations() =>
        Window<ClanInvitationsView>(
                "CLAN_INVITATIONS_TITLE",
                WindowSize.Tall,
                view =>
                    Column(
                            view._existingParent = Row(Muted("CLAN_INVITATIONS_COUNT"), view._count = Value()).Gap(8),
                            Scroll(
                                    view._table = Rows(view._template = Invitation().Named("Invitation")),
                                    "CLAN_NO_INVITATIONS"
                                )
                                .Fill()
                        )
                        .Gap(Theme.Gap),
                nameof(ClanInvitationsView.OnClosePressed)
            )
            // It is opened from the profile, which stays open behind it.
            .Overlay();

    /// <summary>
    /// An invitation has two states that share the row: the pending part with both buttons, shown
    /// at first, and the decided part, hidden at first. The caption of the decided part is fixed to
    /// the rejected text, so it suits only a refused invitation. Accept and Reject have separate
    /// waiting signs, so the one pressed can show the progress.
    /// </summary>
    static Node<ClanInvitationView> Invitation() =>
        View<ClanInvitationView>(row =>
            CardRow(
                Icon(Glyph.ShieldHome).Size(24).Tint(Theme.Accent),
                row._clanName = Value().FillWidth(),
                row._pendingParent = Row(
                        Stack(
                            Button("CLAN_ACCEPT", nameof(row.OnAcceptPressed), Emphasis.Primary),
                            row._acceptWaiting = Waiting(0.4f)
                        ),
                        Stack(Button("CLAN_REJECT", nameof(row.OnRejectPressed)), row._rejectWaiting = Waiting(0.4f))
                    )
                    .Gap(8),
                row._decidedParent = Muted("CLAN_INVITATION_REJECTED").Hidden()
            )
        );

    /// <summary>
    /// OnCreatePressed is named twice, by the name input and by the button, so a check on the name
    /// belongs in that handler, where it covers both. The price row holds no amounts: _price gets a
    /// strip and one slot template to fill it from. The waiting sign lies over the button row only,
    /// leaving the name in view.
    /// </summary>
    [Template(PopUpController.MobileUIPath + CreateClanView.PopupName)]
    static SceneObject Creation() =>
        Window<CreateClanView>(
            "CLAN_CREATION_TITLE",
            WindowSize.Dialog,
            view =>
                Column(
                        Field(
                            "CLAN_NAME",
                            view._nameInput = Input("YOU_CAN_TYPE_HERE", nameof(view.OnCreatePressed), 20)
                        ),
                        Row(
                                Muted("CLAN_CREATION_PRICE"),
                                view._price = View<EntityContainerView>(bag =>
                                    bag._countablesTable = Strip(bag._itemTemplate = Slots.Entity())
                                )
                            )
                            .Gap(Theme.Gap),
                        Stack(
                            Buttons(Button("CLAN_CREATE", nameof(view.OnCreatePressed), Emphasis.Primary)),
                            view._waiting = Waiting(0.5f)
                        )
                    )
                    .Gap(Theme.Margin),
            nameof(CreateClanView.OnClosePressed)
        );
}
