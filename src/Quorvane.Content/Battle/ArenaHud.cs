using Quorvane.Client.Arena;
using Quorvane.Client.Battle;
using Quorvane.Client.Interface;
using static Quorvane.Client.Interface.SceneGUIHider.GUIType;
using static Quorvane.Content.HudEdges;

namespace Quorvane.Content;

/// <summary>
/// The interface of the arena layer: an icon over each lit portal, the create icon at the centre (desktop), the
/// refresh of the offers, the way into a new battle, and the way back to the other scenes.
/// </summary>
static class ArenaHud
{
    const float IconWidth = 84;
    const float IconHeight = 88;

    /// <summary>The create icon stands alone at the centre, so it may be wider and lower than the ring's.</summary>
    const float CreateWidth = 124;
    const float CreateHeight = 80;

    public static Node Make(FightGUIView fight) =>
        Hud(
                View<ArenaButtons>(buttons =>
                    Stack(
                            buttons._arenaButtonsParent = Stack().Named("Battle icons").Size(IconWidth, IconHeight),
                            buttons._createBattleParent = Stack().Named("Create icon").Size(CreateWidth, CreateHeight),
                            Stack(
                                    buttons._BattleButtonTemplate = BattleIcon(),
                                    buttons._createBattleButtonTemplate = CreateIcon(),
                                    buttons._bossCardButtonTemplate = BossSummonIcon()
                                )
                                .Named("Templates")
                                .Hidden(),
                            Dock(Pivot.TopRight, Actions(buttons), margin: 24),
                            Dock(Pivot.BottomLeft, Invitations(buttons), margin: 24)
                        )
                        .Size(Theme.ScreenWidth, Theme.ScreenHeight)
                ),
                Dock(Pivot.Top, Title("ARENA_TITLE").Shadowed(), margin: 24),
                Edge(BottomPanel, Dock(Pivot.Bottom, SceneSwitch.Make())),
                ChatWindows.FightPanel()
            )
            .Into(out fight._arenaGUIParent);

    static Node Actions(ArenaButtons buttons) =>
        Column(
                Row(
                        Refresh(),
                        IconButton(Glyph.InformationOutline, nameof(buttons.OnArenaInfoPressed), Emphasis.Quiet)
                            .Tooltip("ARENA_SERVER_GENERATED_BATTLE_TIP_TITLE")
                    )
                    .Gap(Theme.Gap),
                Row(
                        View<ToFightBlinker>(blinker =>
                            blinker._blinkingObj = Icon(Glyph.ChevronDoubleRight).Size(28).Tint(Theme.Action).Hidden()
                        ),
                        Button("ARENA_CREATE_BATTLE", nameof(buttons.OnFightButtonClick), Emphasis.Primary)
                    )
                    .Gap(4)
                    .Named("Fight"),
                PlayAgain()
            )
            .Gap(Theme.Gap)
            .Align(Pivot.TopRight);

    /// <summary>The invitations that wait for the player, each with the way into its battle.</summary>
    static Node Invitations(ArenaButtons buttons) =>
        Card(
                Row(
                        Icon(Glyph.EmailAlert).Size(24).Tint(Theme.Action),
                        Heading("ARENA_INVITATIONS").FillWidth(),
                        Stack(buttons._invitationsCountLabel = Value()).Width(32),
                        IconButton(Glyph.OpenInNew, nameof(buttons.OnInvitationButton), Emphasis.Quiet)
                            .Tooltip("ARENA_ALL_INVITATIONS")
                            .Named("All invitations")
                    )
                    .Gap(6)
                    .FillWidth(),
                Scroll(buttons._invitationGrid = Rows(buttons._inviteItemTemplate = InvitationRow()).Gap(6)).Fill()
            )
            .Size(360, 260)
            .Hidden()
            .Into(out buttons._invitationsParent);

    public static Node<InvintationItem> InvitationRow() =>
        View<InvintationItem>(row =>
            CardRow(
                    Stack(Icon(Glyph.Account).Size(24).Tint(Theme.Muted), row.avatarIcon = Picture().Size(36)).Size(40),
                    Column(
                            row._name = Value(),
                            row._battleType = Small().Lines(2),
                            row._bet = View<ProductInfoView>(product =>
                                Row(product._itemPic = Icon().Size(18), product._countLabel = Small()).Gap(4)
                            )
                        )
                        .Gap(2)
                        .FillWidth(),
                    Button("ARENA_JOIN", nameof(row.JoinClik), Emphasis.Primary).Width(96)
                )
                .Height(84)
                .FillWidth()
        );

    /// <summary>The last battle again, naming the player whose invitation to it waits.</summary>
    static Node PlayAgain() =>
        View<PlayAgainButtonView>(view =>
            Stack(
                    Column(
                            Button("ARENA_PLAY_AGAIN", nameof(view.OnClick)).Width(200),
                            view._invitingPlayerParent = Row(
                                    Small("ARENA_PLAY_AGAIN_WITH"),
                                    view._invitingPlayer = Small().Width(110)
                                )
                                .Gap(4)
                                .Hidden()
                        )
                        .Gap(2),
                    view._waiting = KitWidgets.Waiting(0.5f)
                )
                .Hidden()
                .Into(out view._playAgainParent)
        );

    /// <summary>Rests for ten seconds after each ask, its cover emptying as the time runs.</summary>
    static Node Refresh()
    {
        SceneObject? cover = null;
        SpriteWidget? fill = null;
        return Stack(
                IconButton(Glyph.Refresh, nameof(RefreshButtonOnArena.RefreshButtonClick)).Named("Refresh"),
                Stack(
                        fill = Sprite(Chrome.Plate)
                            .Tint(Theme.Space.WithAlpha(0.7f))
                            .Set(cover => (cover.Kind, cover.FillStyle) = (SpriteKind.Filled, FillStyle.Clockwise))
                            .Change(box => box.Widens = box.Heightens = true)
                    )
                    .Change(box => box.Widens = box.Heightens = true)
                    .InFront()
                    .Hidden()
                    .Into(out cover)
            )
            .Tooltip("ARENA_REFRESH")
            .With<RefreshButtonOnArena>(refresh => (refresh._blockSprite, refresh._blockProgress) = (cover!, fill));
    }

    /// <summary>
    /// A waiting battle: its kind, the enemy level and the time left, on a plate that turns green for tritium.
    /// </summary>
    static Node<BattleIconInArena> BattleIcon() =>
        View<BattleIconInArena>(icon =>
                Stack(
                        icon._commonObject = Sprite(Chrome.Card).Change(box => box.Widens = box.Heightens = true),
                        icon._tritiumObject = Sprite(Chrome.Card)
                            .Tint(Hues.Tritium)
                            .Change(box => box.Widens = box.Heightens = true)
                            .Hidden(),
                        Column(
                                icon._icon = Icon().Size(28, 32),
                                // Packed, so that the level stands one space after its word at any number of digits.
                                Row(Small("ARENA_ENEMY_LEVEL_SHORT"), icon._levelLabel = Small().Width(24))
                                    .Gap(4)
                                    .Packed(),
                                icon._expireLabel = Small().Width(IconWidth - 8).Centered()
                            )
                            .Gap(2)
                            .Align(Pivot.Center)
                            .Centered()
                    )
                    .Size(IconWidth, IconHeight)
            )
            .Clickable()
            .With<ScaleTween>(GrowOnHover)
            .With<ButtonTween>(tween => tween.Trigger = WidgetTrigger.HoverIn)
            .With<ArenaButtonsDisabler>();

    /// <summary>Calls up a boss from one of the player's boss cards; it stands in the slot after the last battle.</summary>
    static Node<BasicIconInArena> BossSummonIcon() =>
        View<BasicIconInArena>(icon =>
                Stack(
                        icon._commonObject = Sprite(Chrome.Card).Change(box => box.Widens = box.Heightens = true),
                        Column(
                                Icon(Glyph.Skull).Size(32).Tint(Theme.Bad),
                                Small("ARENA_SUMMON_BOSS").Width(IconWidth - 8).Lines(2).Centered()
                            )
                            .Gap(2)
                            .Align(Pivot.Center)
                    )
                    .Size(IconWidth, IconHeight)
            )
            .OnClick(nameof(ArenaButtons.BossCardClick))
            .With<ScaleTween>(GrowOnHover)
            .With<ButtonTween>(tween => tween.Trigger = WidgetTrigger.HoverIn)
            .With<ArenaButtonsDisabler>();

    static Node<BasicIconInArena> CreateIcon() =>
        View<BasicIconInArena>(icon =>
                Stack(
                        icon._commonObject = Sprite(Chrome.Card).Change(box => box.Widens = box.Heightens = true),
                        Column(
                                Icon(Glyph.PlusCircleOutline).Size(28).Tint(Theme.Action),
                                Small("ARENA_CREATE_BATTLE").Centered(),
                                icon._playersAtArenaCountParent = Row(
                                        Icon(Glyph.AccountGroup).Size(16).Tint(Theme.Muted),
                                        icon._totalPlayersLabel = Small().Width(32)
                                    )
                                    .Gap(4)
                                    .Hidden()
                            )
                            .Gap(2)
                            .Align(Pivot.Center)
                            .Centered()
                    )
                    .Size(CreateWidth, CreateHeight)
            )
            // It hangs below its point over the starbase, so that it leaves clear the portal and the tag of the slot
            // that stands just above the centre.
            .Origin(Pivot.Top)
            .Clickable()
            .With<UITabPanelCreateBattle>(panel => panel._buttonCreate = WidgetListener.Of(panel.SceneObject))
            .With<ScaleTween>(GrowOnHover)
            .With<ButtonTween>(tween => tween.Trigger = WidgetTrigger.HoverIn)
            .With<ArenaButtonsDisabler>();

    /// <summary>An icon under the pointer stands a little larger; it shrinks back as the pointer leaves.</summary>
    static void GrowOnHover(ScaleTween tween) =>
        (tween.From, tween.To, tween.Duration, tween.Enabled) = (Vector3.One, new Vector3(1.1f), 0.12f, false);
}
