/*
 * Draws the joined battle's players as rows and fills the free places with invite or searching
 * slots. EnableHook subscribes to the arena's players list and draws at once; each notification
 * then runs UpdateView again until DisableHook unsubscribes. UpdateView refreshes the player's own
 * row, has OrderPlayers refill shownPlayers, fits the rows to that list, works out the number of
 * free places and puts the table's children in order. Slots are kept between refreshes, and those
 * not wanted are switched off.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Arena;

/// <summary>One list of the lobby's players, ordered by where they stand, with free places to invite or to be found.</summary>
public class BattleLobbyPlayersView : Behaviour, IObserver
{
    [Wired]
    internal BattleLobbyPlayerView _playerItemTemplate = null!;

    [Wired]
    internal SceneObject _inviteItemTemplate = null!;

    [Wired]
    internal SceneObject _searchingItemTemplate = null!;

    /// <summary>
    /// The cap counts players and invite slots together, while _minInvitesCount counts slots alone
    /// and wins when the two disagree.
    /// </summary>
    internal int _invitesCap = 6;
    internal int _minInvitesCount;
    internal int _searchingCap = 6;

    [Wired]
    internal SceneObject _table = null!;

    internal bool _reversePlayersList;

    /// <summary>Re-anchors the list's widgets a frame after each refresh, for layouts whose anchors the rows move.</summary>
    internal bool _widgetHackFix;

    /// <summary>Where the player's own row stands apart from the list, in layouts that give it a place.</summary>
    [Wired(Optional = true)]
    internal SceneObject? _currPlayerViewParent;

    [Wired(Optional = true)]
    internal BattleLobbyPlayerView? _currPlayerViewTemplate;

    BattleLobbyPlayerView? _currPlayerView;

    readonly List<BattleLobbyPlayerView> _playerItems = [];
    readonly List<SceneObject> _inviteItems = [];
    readonly List<SceneObject> _searchingItems = [];

    public List<BattleLobbyPlayerModel> shownPlayers { get; } = [];

    /// <summary>
    /// While this is true, OrderPlayers keeps only the current player's own model, so the free
    /// places are counted as if the others were not there.
    /// </summary>
    public bool PlayersHidden =>
        ArenaModel.JoinedBattle is { } joined && ConfigGeneralVisualization.Instance.PlayersHiddenInLobby(joined.Type);

    /// <summary>A free place of a lobby that takes invitations opens the list of players to invite.</summary>
    public void OnInviteSlotPressed()
    {
        if (ArenaController.InviteAllowed)
            InviteWindow.ShowInviteContacts();
    }

    public void UpdateView()
    {
        // During a rejoin, or with no joined battle, the list stays as it was last drawn.
        if (ArenaController.RejoiningBattle || ArenaModel.JoinedBattle is not { } joined)
            return;
        // Until the players have been received, the old rows and slots are switched off first; the
        // steps below still run and switch on again what they need.
        if (!ArenaModel.JoinedBattlePlayersReceived)
            foreach (
                var item in _playerItems.Select(row => row.SceneObject).Concat(_inviteItems).Concat(_searchingItems)
            )
                item.SetActive(false);
        ShowOwnRow();
        OrderPlayers(joined);
        int count = shownPlayers.Count;
        AppUtils.AdjustViewsCount(_playerItems, _table, _playerItemTemplate, count, sortedNames: true);
        // Reversing changes only which row shows whom: with three players, row 0 takes
        // shownPlayers[2]. The list itself keeps its order.
        for (int index = 0; index < count; index++)
            _playerItems[index].UpdateView(shownPlayers[_reversePlayersList ? count - 1 - index : index]);
        // At most one of the two counts is set. The other stays zero, which makes Slots hide what
        // an earlier state had shown.
        int invites = 0,
            searching = 0;
        if (ArenaController.State == ArenaController.JoinedBattleState.SearchingOpponents)
            searching = _searchingCap - count;
        else
        {
            // A preset without a config sets no limit: int.MaxValue leaves _invitesCap to decide.
            int teamTotal =
                BattlePresetsConfig.GetConfig(joined.BattlePresetType)?.TeamForming.TeamCoundDictionary.Values.Sum()
                ?? int.MaxValue;
            // With 2 players, a cap of 6 and teams of 4 in total, 4 - 2 gives 2 slots. With 5
            // players the result is -1, and a minimum of 0 raises it to none.
            invites = Math.Max(_minInvitesCount, Math.Min(_invitesCap, teamTotal) - count);
        }
        Slots(_inviteItems, _inviteItemTemplate, invites, renamed: true);
        Slots(_searchingItems, _searchingItemTemplate, searching, renamed: false);
        // The table keeps its children's order: the players come first, then the free places.
        int place = 0;
        foreach (
            var item in _playerItems
                .Select(row => row.Transform)
                .Concat(_inviteItems.Concat(_searchingItems).Select(slot => slot.Transform))
        )
            item.SiblingIndex = place++;
        MainLoopInstance.RepositionAfterSmallDelay(_table.Get<IRepositionable>());
        if (_widgetHackFix)
            AppUtils.StartFixingWidgetAnchors(_table.Transform);
    }

    void ShowOwnRow()
    {
        if (_currPlayerViewParent is null || _currPlayerViewTemplate is null)
            return;
        // The own row is copied from its template once and reused afterwards. Its local transform
        // is reset so that the parent alone decides where it stands.
        if (_currPlayerView is null)
        {
            _currPlayerView = WidgetTools
                .AddChild(_currPlayerViewParent, _currPlayerViewTemplate.SceneObject)
                .Get<BattleLobbyPlayerView>()!;
            var placed = _currPlayerView.Transform;
            (placed.LocalScale, placed.LocalPosition, placed.LocalRotation) = (
                Vector3.One,
                Vector3.Zero,
                Quaternion.Identity
            );
        }
        _currPlayerView.SceneObject.SetActive(true);
        _currPlayerView.UpdateView(ArenaModel.GetCurrPlayerInLobby());
    }

    /// <summary>In battle first, then ready, then waiting, the destroyed last; a duel shows its owner second.</summary>
    void OrderPlayers(PresetBattleModel joined)
    {
        shownPlayers.Clear();
        var players = (ArenaModel.Players ?? []).Where(player => !PlayersHidden || player.IsCurrent).ToList();
        if (joined.Type == BattleType.Duel)
        {
            shownPlayers.AddRange(players);
            // Only a full pair is swapped; an owner still waiting alone stays first.
            if (shownPlayers.Count == 2 && shownPlayers[0].IsOwner)
                (shownPlayers[0], shownPlayers[1]) = (shownPlayers[1], shownPlayers[0]);
            return;
        }
        // A destroyed player fits only the last pass, whatever his other flags say. One in battle
        // but not ready fits the first and the third, and the Contains check below keeps him from
        // being added twice.
        Func<BattleLobbyPlayerModel, bool>[] passes =
        [
            player => player.InBattle && !player.Destroyed,
            player => player.IsReady && !player.InBattle && !player.Destroyed,
            player => !player.IsReady && !player.Destroyed,
            player => player.Destroyed,
        ];
        foreach (var pass in passes)
            shownPlayers.AddRange(players.Where(player => pass(player) && !shownPlayers.Contains(player)));
    }

    void Slots(List<SceneObject> slots, SceneObject template, int wanted, bool renamed)
    {
        // Runs over the larger count, so it both adds and hides: with 5 slots made and 2 wanted,
        // two are switched on and three off. A zero or negative count hides them all.
        for (int index = 0; index < Math.Max(wanted, slots.Count); index++)
        {
            if (index < wanted)
            {
                if (index >= slots.Count)
                {
                    var slot = WidgetTools.AddChild(_table, template);
                    // Two digits keep the names in index order when sorted as text, 02 before 10.
                    if (renamed)
                        slot.Name += index.ToString("00", CultureInfo.InvariantCulture);
                    slots.Add(slot);
                }
                slots[index].SetActive(true);
            }
            else
                slots[index].SetActive(false);
        }
    }

    /// <summary>
    /// The notification's data is not used, since UpdateView reads the players from ArenaModel
    /// afresh.
    /// </summary>
    public void UpdateData(IObservable data) => UpdateView();

    protected override void EnableHook()
    {
        ArenaModel.PlayersListObservable.AddObserver(this);
        // The templates are switched off before the first draw, so that they don't show beside the
        // rows and slots copied from them.
        _playerItemTemplate.SceneObject.SetActive(false);
        _inviteItemTemplate.SetActive(false);
        _searchingItemTemplate.SetActive(false);
        _currPlayerViewTemplate?.SceneObject.SetActive(false);
        UpdateView();
    }

    protected override void DisableHook() => ArenaModel.PlayersListObservable.RemoveObserver(this);
}
