/*
 * Draws the arena's offers and invitations over the starbase and starts joins from them.
 * ArenaModel's notifications lead to UpdateView, which refreshes the invitation rows and then the
 * battle icons; one index ties a battle to its icon, its slot in the rings and, for the first
 * eight, its portal. OnSomeBattleClick checks generals and funds before ArenaController is asked
 * to join, and OnJoinBattleResponse opens the lobby. Static methods reach the live view through
 * Instance, which is set on creation and cleared on destruction.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Arena;

/// <summary>
/// The arena's interface over its scene: an icon over a portal for every offered battle, in rings around the
/// centre, the create-battle icon in the middle, and the count of received invitations.
/// </summary>
public class ArenaButtons : Behaviour, IObserver
{
    const int SkipFacesSwitch = 18;
    /// <summary>
    /// An eighth of a full turn in radians, 45 degrees, so eight slots close a ring.
    /// </summary>
    const float SlotAngle = 0.7853982f;

    [Wired]
    internal BattleIconInArena _BattleButtonTemplate = null!;

    [Wired(Optional = true)]
    internal BasicIconInArena? _createBattleButtonTemplate;

    [Wired]
    internal BasicIconInArena _bossCardButtonTemplate = null!;

    [Wired]
    internal SceneObject _arenaButtonsParent = null!;

    [Wired(Optional = true)]
    internal SceneObject? _createBattleParent;

    internal Color CommonPortalColor = new(0.03529412f, 0.105882354f, 0.54901963f, 0.5f);
    internal Color TritiumPortalColor = new(0.14901961f, 0.4509804f, 0f, 0.5f);

    [Wired(Optional = true)]
    internal LabelWidget? _invitationsCountLabel;

    [Wired(Optional = true)]
    internal SceneObject? _invitationsParent;

    [Wired]
    internal SceneObject _invitationGrid = null!;

    [Wired]
    internal InvintationItem _inviteItemTemplate = null!;

    readonly List<BattleIconInArena> _battleIcons = [];
    readonly List<InvintationItem> _invitesItems = [];
    BasicIconInArena? _addBossIcon;
    /// <summary>
    /// Set only once the observer has been added, so that DestroyHook removes it only in that case.
    /// </summary>
    bool _observing;

    public static ArenaButtons? Instance
    {
        get => InSession<ArenaButtons?>.Value;
        private set => InSession<ArenaButtons?>.Value = value;
    }

    /// <summary>Eight slots to a ring; the second ring lies inside the first, the later ones outside it.</summary>
    public static Vector3 GetBattleIconPosition(int index)
    {
        float angle = index * SlotAngle;
        // The division is between integers, so a whole ring shares one radius: 16 to 23 give 80 +
        // 33 * 2 = 146, and 24 to 31 give 179.
        float radius = index switch
        {
            < 8 => 113,
            < 16 => 80,
            _ => 80 + 33 * (index / 8),
        };
        // The rings are centred on x = -1000 at height 30. Index 0 lies at (-1000, 30, 113), index
        // 2, a quarter turn on, at about (-887, 30, 0), and index 8, a full turn on, at about
        // (-1000, 30, 80).
        return new Vector3(radius * MathF.Sin(angle) - 1000, 30, radius * MathF.Cos(angle));
    }

    /// <summary>Lights a portal in the colour of its battle; only the eight portals of the starbase exist.</summary>
    public static void EnablePortal(int index, bool isTritiy)
    {
        // Slots beyond the eighth have icons but no portal, so a larger index is ignored, as is a
        // call while there is no starbase view.
        if (
            index is < 0 or > 7
            || ArenaStarbaseView.Instance?.PortalObjects is not { } portals
            || index >= portals.Count
        )
            return;
        var portal = portals[index];
        portal.SetActive(true);
        // Null while no ArenaButtons is alive; the portal is then switched on but keeps its
        // present tint.
        var color = isTritiy ? Instance?.TritiumPortalColor : Instance?.CommonPortalColor;
        if (portal.GetInChildren<Renderer>(true)?.Material is { } material && color is { } tint)
            material.Set("_TintColor", tint);
    }

    public static void DisablePortal(int index)
    {
        if (
            index is < 0 or > 7
            || ArenaStarbaseView.Instance?.PortalObjects is not { } portals
            || index >= portals.Count
        )
            return;
        portals[index].SetActive(false);
    }

    public static void SetPortalsCount(int count)
    {
        // With 3 battles and 8 portals, 0 to 2 go on and 3 to 7 go off. A count above the number
        // of portals lights them all, and a missing starbase view counts as no portals.
        var portals = ArenaStarbaseView.Instance?.PortalObjects ?? [];
        for (int index = 0; index < portals.Count; index++)
            portals[index].SetActive(index < count);
    }

    public void UpdateView()
    {
        UpdateInvitationsView();
        UpdateBattleList();
    }

    /// <summary>Training and robbery offers keep their slot and leave it empty.</summary>
    public void UpdateBattleList()
    {
        // While this developer switch is on, icons and portals stay as they are; UpdateView still
        // refreshes the invitations.
        if (DeveloperOverlay.Current.GetSwitchEnabled(SkipFacesSwitch))
            return;
        int count = ArenaModel.ArenaBattlesCount;
        // Has to come before the loop, which expects an icon in the list for each index below the
        // count.
        AppUtils.AdjustViewsCount(_battleIcons, _arenaButtonsParent, _BattleButtonTemplate, count);
        SetPortalsCount(count);
        for (int index = 0; index < count; index++)
            ShowPresetBattle(ArenaModel.GetArenaBattle(index), index);
        // Indexes start at 0, so the count itself is the next free slot: after 5 battles the boss
        // icon stands in slot 5.
        if (PlayerModel.CurrPlayer?.Cards.GetBosses().Any() == true)
            AddBossSummonButtonInArenaScene(_arenaButtonsParent, count);
    }

    /// <summary>The boss summon icon takes the slot after the last battle; it is made once and then kept.</summary>
    public void AddBossSummonButtonInArenaScene(SceneObject parent, int index)
    {
        if (_addBossIcon is null)
        {
            _addBossIcon = WidgetTools.AddChild(parent, _bossCardButtonTemplate.SceneObject).Get<BasicIconInArena>()!;
            _addBossIcon.Transform.LocalScale = Vector3.One;
        }
        _addBossIcon.SceneObject.SetActive(true);
        _addBossIcon.Transform.LocalPosition = GetBattleIconPosition(index);
        _addBossIcon.SetBossCardWorldPos(index);
    }

    public void BossCardClick() => PopUpController.Instance.showPopUp(BossesInventoryWindow.PopupName);

    public void ShowPresetBattle(PresetBattleModel battle, int index)
    {
        if (battle.Type is BattleType.Training or BattleType.Robbery)
            return;
        _battleIcons[index].Transform.LocalPosition = GetBattleIconPosition(index);
        _battleIcons[index].SetData(battle, index);
    }

    /// <summary>
    /// Hides only the first icon with this id and moves no other; an id that no icon shows changes
    /// nothing.
    /// </summary>
    public void HideBattlePreset(string? battleId) =>
        _battleIcons.Find(icon => icon.BattleId == battleId)?.SceneObject.SetActive(false);

    public void UpdateInvitationsView()
    {
        // The template serves only as the pattern for the rows, so it must not show up as an
        // invitation itself.
        _inviteItemTemplate.SceneObject.SetActive(false);
        int count = ArenaModel.InvitationsCount;
        _invitationsParent?.SetActive(count > 0);
        if (_invitationsCountLabel is not null)
        {
            _invitationsCountLabel.Text = count.ToString(CultureInfo.InvariantCulture);
            _invitationsCountLabel.Transform.Parent?.SceneObject.SetActive(count > 0);
        }
        AppUtils.AdjustViewsCount(_invitesItems, _invitationGrid, _inviteItemTemplate, count, sortedNames: true);
        for (int index = 0; index < count; index++)
            _invitesItems[index].SetInfoInRow(ArenaModel.GetInvitation(index));
        MainLoopInstance.RepositionAfterSmallDelay(_invitationGrid.Get<IRepositionable>());
    }

    public void AddCreateBattleIcon()
    {
        // Both parts are optional in the scene, and without either one no create icon is made.
        if (_createBattleButtonTemplate is null || _createBattleParent is null)
            return;
        var icon = WidgetTools.AddChild(_createBattleParent, _createBattleButtonTemplate.SceneObject);
        icon.Transform.LocalScale = Vector3.One;
        icon.SetActive(true);
        icon.Get<BasicIconInArena>()?.SetCreateBattleWorldPos();
        // The handler goes on the new copy, so each call adds one icon with one handler.
        if (icon.Get<UITabPanelCreateBattle>() is { } panel)
            panel.onButtonCreate += OnFightButtonClick;
    }

    /// <summary>True when no general of the player is at a base, and when he has none.</summary>
    public static bool CheckForBusyGenerals() =>
        !(PlayerModel.CurrPlayer?.OwnLords.Exists(lord => lord.position.Type == LordsPositionType.BASE) ?? false);

    /// <summary>A bet that the player cannot pay is refused here; the join is not even asked for.</summary>
    public static void OnSomeBattleClick(PresetBattleModel battle)
    {
        // Each way out has to hide this popup again: the two refusals do so here, and a join
        // leaves it to OnJoinBattleResponse.
        WaitingTimerPopup.Show();
        if (CheckForBusyGenerals())
        {
            WaitingTimerPopup.Hide();
            PopUpController.Instance.showAlertWithMessageKey("ALL_IS_GENERALS_BUSY");
            return;
        }
        var (resource, key) = battle.IsTritium
            ? (EntityType.Tritium, "ARENA_NOT_ENOUCH_TRITIUM_COUNT")
            : (EntityType.Credits, "ARENA_NOT_ENOUCH_CREDITS_COUNT");
        // A battle without a bet needs 0. With a bet of 500, a player who has 499 is refused and
        // one who has 500 goes on.
        int bet = battle.Bet?.GetQuantityInEntityType(resource) ?? 0;
        if (PlayerModel.Current.EntitiesCount(resource) >= bet)
        {
            // The battle must carry one of its three ids; the "!" only quiets the null warning and
            // checks nothing at run time.
            ArenaController.JoinBattle(battle.ExistingId!, OnJoinBattleResponse);
            return;
        }
        WaitingTimerPopup.Hide();
        // The key goes in as a reference, so that the alert translates it and a tutorial may catch it.
        PopUpController.Instance.showAlertWithMessageKey(
            "{key:" + key + "} " + bet.ToString(CultureInfo.InvariantCulture)
        );
    }

    public static void OnJoinBattleResponse(bool success)
    {
        // Comes before the test of success, so that a failed join also frees the screen.
        WaitingTimerPopup.Hide();
        if (success)
            BattleLobbyView.ShowFromPresetBattle();
    }

    public void OnFightButtonClick() => BattleLobbyView.ShowFromCreateBattle();

    public void OnInvitationButton()
    {
        // The same condition as for joining an offer: without a general at a base, the list of
        // invitations does not open.
        if (CheckForBusyGenerals())
            PopUpController.Instance.showAlertWithMessageKey("ALL_IS_GENERALS_BUSY");
        else
            PopUpController.Instance.showPopUpWithData(InvitationsPopup.PopupName, ArenaModel.Invitations);
    }

    public void GetGeneral() =>
        NetworkCommandsProcessor.SendToServer(NetworkCommandsProcessor.Instance.GetSendGetGeneralListCommand());

    public void OnArenaInfoPressed() =>
        GeneralInfoPopup.Show(
            Localization.Localize("ARENA_SERVER_GENERATED_BATTLE_TIP_TITLE"),
            Localization.Localize("ARENA_SERVER_GENERATED_BATTLE_TIP"),
            "arena-btn-l"
        );

    public void UpdateData(IObservable data) => UpdateView();

    protected override void CreateHook() => Instance = this;

    protected override void EnableHook()
    {
        // The observer is added in FirstFrameHook and not here, so enabling draws the current
        // state itself.
        UpdateInvitationsView();
        UpdateBattleList();
    }

    protected override void FirstFrameHook()
    {
        // Without a connection the view gets neither the create icon nor the observer, and
        // _observing stays false.
        if (!NetworkClient.Instance.IsConnected)
        {
            DebugLog.Info("NO connections");
            return;
        }
        // The mobile interface gets no create icon from this view.
        if (!AppGlobalVariables.MobileUI)
            AddCreateBattleIcon();
        ArenaModel.ModelObservable.AddObserver(this);
        _observing = true;
        UpdateInvitationsView();
    }

    protected override void DestroyHook()
    {
        if (_observing)
            ArenaModel.ModelObservable.RemoveObserver(this);
        // Another view may have taken Instance over by now; clearing it without this test would
        // drop that one.
        if (Instance == this)
            Instance = null;
    }
}
