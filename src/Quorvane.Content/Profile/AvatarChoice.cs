/*
 * Builds the avatar tab and wires it to ChangeAvatarView: while the tree is put together, the
 * nodes the view works with are assigned to its fields, and the buttons name its methods as
 * handlers. Item makes the one tile template that the table receives. Two states share the same
 * space, the chooser and the note that avatars are unavailable; the note starts hidden, and
 * switching between them is left to the view.
 */
using Quorvane.Client.Profile;

namespace Quorvane.Content;

/// <summary>The avatar tab of the account settings: the avatars on pages, each marked by its set, with Apply.</summary>
static class AvatarChoice
{
    /// <summary>
    /// Goes to the pager alone. The table has room for two rows (2 * 96 + 8 = 200), so twelve
    /// avatars fit when at least six stand in a row.
    /// </summary>
    const int PageSize = 12;
    const float Cell = 96;

    public static Node<ChangeAvatarView> Page() =>
        View<ChangeAvatarView>(view =>
            Stack(
                view._avatarsEnabled = Column(
                        Note("ACCOUNT_AVATAR_HINT"),
                        Stack(view._table = Tiles(view._template = Item()).Fill(), view._waitingAvatars = Waiting())
                            .FillWidth()
                            .Height(2 * Cell + 8),
                        Filler(),
                        view._isUploadingParent = Row(
                                Muted("ACCOUNT_AVATAR_UPLOADING"),
                                view._uploadingProgress = ProgressBar().FillWidth()
                            )
                            .Gap(Theme.Gap)
                            .FillWidth()
                            .Hidden(),
                        Row(
                                view._pagination = Pager(PageSize),
                                Spacer(),
                                Button(Glyph.Upload, "ACCOUNT_AVATAR_UPLOAD", nameof(view.OnUploadAvatarPressed)),
                                Stack(
                                    Button("ACCOUNT_AVATAR_APPLY", nameof(view.OnApplyAvatarPressed), Emphasis.Primary),
                                    view._applyWaiting = Waiting(0.5f)
                                )
                            )
                            .Gap(Theme.Gap)
                            .FillWidth()
                    )
                    .Gap(Theme.Margin)
                    .Fill(),
                view._avatarsDisabled = Note("ACCOUNT_AVATARS_UNAVAILABLE").Hidden()
            )
        );

    /// <summary>
    /// Layers shrink inside the 96 cell: selection frame 92, well 88, picture 76, so the frame
    /// shows around the well. The crown and the upload mark take the same corner, and neither
    /// starts hidden here, so the view has to set both for each avatar.
    /// </summary>
    static Node<AvailableAvatarItemView> Item() =>
        View<AvailableAvatarItemView>(item =>
                Stack(
                        Sprite(Chrome.Well).Size(Cell - 8),
                        item._avatar = Picture().Size(Cell - 20),
                        item._selectedParent = Sprite(Chrome.Frame).Tint(Theme.Action).Size(Cell - 4).Hidden(),
                        item._premiumParent = Icon(Glyph.Crown).Size(22).Tint(Theme.Action).At(Pivot.TopRight, -6, 6),
                        item._customParent = Icon(Glyph.Upload).Size(22).Tint(Theme.Accent).At(Pivot.TopRight, -6, 6),
                        item._avatarWaiting = Waiting(0.4f)
                    )
                    .Size(Cell)
                    .Named("Avatar")
            )
            .Clickable();
}
