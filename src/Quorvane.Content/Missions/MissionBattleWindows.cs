/*
 * Builds two pieces of interface around a mission battle that hasn't begun: the column of waiting
 * battles for the HUD, and the lobby window registered as a template. Nodes are composed in one
 * expression, and the parts that change at run time are stored in the view's fields on the way.
 * WaitingBattles and Lobby both hand their view a row template, made by WaitingBattle and General,
 * in place of finished rows. Parts that exclude one another are stacked in the same place, and it
 * is left to the views to show the right one.
 */
using Quorvane.Client.Interface;
using Quorvane.Client.Missions;

namespace Quorvane.Content;

/// <summary>
/// What a mission battle shows before it starts: the HUD's column of waiting battles, and the lobby in which the
/// player chooses a general for it or leaves the choice to the server.
/// </summary>
static class MissionBattleWindows
{
    /// <summary>
    /// The side of a battle's square, used for its backs as well as for the whole item, so that
    /// they cover each other exactly.
    /// </summary>
    const float ButtonSide = 64;
    /// <summary>
    /// Labels inside the column are cut from this width by hand. The note gets 240 - 12 = 228,
    /// which leaves its padding of 6 on both sides; the alert gets 240 - 44 = 196, which also
    /// leaves room for its icon of 20 and the gap of 4.
    /// </summary>
    const float PanelWidth = 240;
    const float PanelHeight = 220;
    /// <summary>
    /// Two sides and the sword of 40 between them take 840 of the lobby's 960, and the remaining
    /// 120 has to hold the gaps and the window's own edges. Widen LobbySize along with this.
    /// </summary>
    const float SideWidth = 400;
    /// <summary>
    /// Shared by the select and equip buttons, which stand in one place, so the row doesn't change
    /// when one replaces the other.
    /// </summary>
    const float RowButtonWidth = 136;
    static readonly WindowSize LobbySize = new(960, 620);

    /// <summary>
    /// The column of battles that wait for the player, with the alert of an attack on him above it and the note of an
    /// empty hold below.
    /// </summary>
    public static Node WaitingBattles() =>
        View<WaitingMissionBattlesView>(panel =>
            Column(
                    panel._redAlertParent = Row(
                            Icon(Glyph.AlertCircle).Size(20).Tint(Theme.Bad),
                            Small("WAITING_BATTLE_ALERT").Width(PanelWidth - 44)
                        )
                        .Gap(4)
                        .Pad(6, 2)
                        .Backed(Chrome.Panel)
                        .Hidden(),
                    panel._table = Rows(panel._itemTemplate = WaitingBattle().Named("WaitingBattle")).Gap(Theme.Gap),
                    // Below the battles, so that the note moves none of them from under the player's finger.
                    panel._emptyHoldParent = Row(
                            panel._emptyHold = Small().Lines(3).Width(PanelWidth - 12).Tint(Theme.Bad)
                        )
                        .Pad(6, 2)
                        .Backed(Chrome.Panel)
                        .Hidden()
                )
                .Gap(4)
                .Align(Pivot.TopRight)
                .Size(PanelWidth, PanelHeight)
        );

    /// <summary>
    /// Holds the parts for every state of a battle at once. The two backs cover each other, and the
    /// three icons share one corner, so the item reads properly only when a single one of each
    /// group shows. The queue's refresh button starts hidden; it lies within the area that joins
    /// the battle on a click and therefore has a handler of its own. Some fields take the scene
    /// object instead of the node, as their views declare them.
    /// </summary>
    static Node<WaitingMissionBattleView> WaitingBattle() =>
        View<WaitingMissionBattleView>(item =>
            Stack(
                    item._backMyAttack = Sprite(Chrome.Panel).Size(ButtonSide).Tint(Theme.Action),
                    item._backMyDefense = Sprite(Chrome.Panel).Size(ButtonSide).Tint(Theme.Bad),
                    item._avatarParent = Stack(item._avatar = Portrait(40)).SceneObject,
                    item._icoMyAttack = Icon(Glyph.Sword).Size(24).At(Pivot.TopLeft, 4, 4),
                    item._icoMyDefense = Icon(Glyph.ShieldHalfFull).Size(24).At(Pivot.TopLeft, 4, 4),
                    item._icoMyAlienDefense = Icon(Glyph.Alien).Size(24).At(Pivot.TopLeft, 4, 4),
                    item._joiningBattleParent = Badge(item._timer = Small(), Theme.Action)
                        .At(Pivot.Bottom, 0, 2)
                        .SceneObject,
                    item._inQueueParent = Stack(
                            IconButton(Glyph.Refresh, nameof(item.OnUpdateQueueClick), Emphasis.Quiet)
                                .Tooltip("WAITING_BATTLE_IN_QUEUE"),
                            item._inQueueUpdateWaiting = Waiting(0.4f)
                        )
                        .At(Pivot.TopRight, 0, 0)
                        .Hidden()
                )
                .Size(ButtonSide)
                .Tooltip("WAITING_BATTLE")
                .OnClick(nameof(item.OnJoinBattleClick))
        );

    /// <summary>
    /// The frame is 4 units larger than the picture, so a side of 40 gives a total of 44, which
    /// fits the battle's square of 64. There is no name label in this variant; Player has one.
    /// </summary>
    static Node<AvatarView> Portrait(float side) =>
        View<AvatarView>(avatar =>
            Stack(avatar._avatarTexture = Picture().Size(side), Sprite(Chrome.Frame).Size(side + 4).Tint(Theme.Accent))
                .Size(side + 4)
        );

    /// <summary>
    /// Fills the same view class as Portrait, but adds the name beside the picture. The frame keeps
    /// the same margin: 56 for the picture, 60 for the frame and the stack.
    /// </summary>
    static Node<AvatarView> Player() =>
        View<AvatarView>(avatar =>
            Row(
                    Stack(avatar._avatarTexture = Picture().Size(56), Sprite(Chrome.Frame).Size(60).Tint(Theme.Accent))
                        .Size(60),
                    avatar._usernameLabel = Heading()
                )
                .Gap(Theme.Gap)
        );

    /// <summary>
    /// Lays out either side of the lobby from nodes that the caller has already stored in the view.
    /// The list scrolls in the height that the title, player and base name leave, and the key
    /// passed as empty stands for a list without generals.
    /// </summary>
    static Node Side(string title, Node player, Node baseName, Node generals) =>
        Column(
                Caption(title),
                player,
                Row(Icon(Glyph.Earth).Size(18).Tint(Theme.Accent), baseName).Gap(6),
                Scroll(generals, empty: "MISSION_BATTLE_LOBBY_NO_GENERALS").Fill()
            )
            .Gap(Theme.Gap)
            .Width(SideWidth)
            .FillHeight();

    /// <summary>A general of the battle; only the player's own can be chosen or equipped.</summary>
    static Node<MissionLobbyCaptainView> General() =>
        View<MissionLobbyCaptainView>(row =>
            CardRow(
                Stack(
                        row.capViewParent = Stack(row._capViewTemplate = CaptainCards.Card()).SceneObject,
                        row._unknownParent = Column(
                                Icon(Glyph.HelpCircleOutline).Size(40).Tint(Theme.Muted),
                                Small("MISSION_BATTLE_LOBBY_UNKNOWN_GENERAL").Lines(2).Width(88).Centered()
                            )
                            .Gap(4)
                            .Align(Pivot.Center)
                            .Hidden()
                    )
                    .Size(96, 104),
                Spacer(),
                // Only one of the two shows at a time.
                Stack(
                    row.selectButtonParent = Button("MISSION_BATTLE_LOBBY_SELECT", nameof(row.OnSelectPressed))
                        .Width(RowButtonWidth)
                        .SceneObject,
                    row.equipButtonParent = Button(
                            Glyph.Wrench,
                            "MISSION_BATTLE_LOBBY_EQUIP",
                            nameof(row.OnEquipPressed)
                        )
                        .Width(RowButtonWidth)
                        .SceneObject
                )
            )
        );

    /// <summary>
    /// One factory serves both the mobile and the desktop path, so a change here shows on both. The
    /// view is given a single row template, placed in the defenders' list, while the attackers'
    /// list starts without rows. There are three waiting covers: one over both sides, and one over
    /// each of the two buttons at the foot, so a request can block its own button alone. Closing
    /// the window goes through OnClosePressed.
    /// </summary>
    [Template(PopUpController.MobileUIPath + MissionBattleLobbyView.PopupName)]
    [Template(PopUpController.DesktopUIPath + MissionBattleLobbyView.PopupName)]
    static SceneObject Lobby() =>
        Window<MissionBattleLobbyView>(
            view => view._title = Title().FillWidth(),
            LobbySize,
            view =>
                Column(
                        Row(
                                Icon(Glyph.TimerOutline).Size(24).Tint(Theme.Action),
                                Muted("MISSION_BATTLE_LOBBY_STARTS_IN"),
                                view.remainingTime = Value().Width(140)
                            )
                            .Gap(Theme.Gap)
                            .Align(Pivot.Center),
                        Stack(
                                Row(
                                        Side(
                                            "MISSION_BATTLE_LOBBY_ATTACKERS",
                                            view.attackerView = Player(),
                                            view.attackerBaseNameLabel = Value(),
                                            view.attackerCapsParent = Rows().Gap(Theme.Gap)
                                        ),
                                        Icon(Glyph.Sword).Size(40).Tint(Theme.Muted),
                                        Side(
                                            "MISSION_BATTLE_LOBBY_DEFENDERS",
                                            view.defenderView = Player(),
                                            view.defenderBaseNameLabel = Value(),
                                            view.defenderCapsParent = Rows(
                                                    view._rowTemplate = General().Named("General")
                                                )
                                                .Gap(Theme.Gap)
                                        )
                                    )
                                    .Gap(Theme.Margin)
                                    .Fill(),
                                view.waiting = Waiting(0.6f)
                            )
                            .Fill(),
                        view._emptyHold = Note().Tint(Theme.Bad).Centered().Hidden(),
                        Buttons(
                            Stack(
                                Button(Glyph.Robot, "MISSION_BATTLE_LOBBY_AI", nameof(view.OnAIPressed)),
                                view.AIWaiting = Waiting(0.5f)
                            ),
                            Stack(
                                view.manualFightButton = Button(
                                    Glyph.Sword,
                                    "MISSION_BATTLE_LOBBY_FIGHT",
                                    nameof(view.OnSelectionMadePressed),
                                    Emphasis.Primary
                                ),
                                view.selectionMadeWaiting = Waiting(0.5f)
                            )
                        )
                    )
                    .Gap(Theme.Margin),
            nameof(MissionBattleLobbyView.OnClosePressed)
        );
}
