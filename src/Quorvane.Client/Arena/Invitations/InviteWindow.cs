/*
 * Lists names with an invite button each, and leaves it to callbacks to say who is already invited
 * and what a press does. ShowInviteContacts opens the window, calls Init with the arena's
 * callbacks and then ShowItems with the names. OnFindContactsClick starts a search whose answer
 * goes through OnPlayersSearchCompleted to the same ShowItems, so found names use the same
 * callbacks. ShowInviteToBattle does not open this window but the general search.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Interface;
using Quorvane.Client.Social;

namespace Quorvane.Client.Arena;

/// <summary>
/// Finds a player by name, the last team first, and invites him into the joined lobby or the clan; as a window of its
/// own, it lists the last team and the mail contacts, or the names a search found, each with its own invite button.
/// </summary>
public class InviteWindow : Behaviour
{
    public const string PopupName = "Arena/InviteContactsPopup";

    [Wired]
    internal InvintationContactItem _invintationTemplate = null!;

    [Wired]
    internal SceneObject _table = null!;

    [Wired(Optional = true)]
    internal ScrollView? _scroll;

    [Wired]
    internal SearchView _searchView = null!;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _waitingItems;

    [Wired(Optional = true)]
    internal SceneObject? _contactsParent,
        _searchResultsParent;

    [Wired(Optional = true)]
    internal List<SceneObject> _noItemsParents = [];

    readonly List<InvintationContactItem> _shownItems = [];
    /// <summary>
    /// Until Init replaces these defaults, no name counts as invited and a press is answered with
    /// false at once, so a row does not keep waiting.
    /// </summary>
    Func<string, bool> _getInvitationExists = _ => false;
    Action<string, Action<bool>> _onInvitePressed = (_, answer) => answer(false);
    bool _showLastBattleTeam;

    public IReadOnlyList<InvintationContactItem> ShownItems => _shownItems;
    public bool ShowsLastBattleTeam => _showLastBattleTeam;

    public static void ShowInviteToBattle() =>
        SearchView.ShowSearch(
            Localization.Localize("INVITE_TO_BATTLE_BUTTON"),
            name => ArenaController.Invite(name, null)
        );

    /// <summary>The list of the last team and the mail contacts, each invited into the joined lobby by its own button.</summary>
    public static void ShowInviteContacts()
    {
        if (PopUpController.Instance.showPopUp(PopupName)?.Get<InviteWindow>() is not { } window)
            return;
        window.Init(
            true,
            name => ArenaModel.OutcomingInvites.Contains(name),
            (name, answer) => ArenaController.Invite(name, answer)
        );
        List<string> team = [.. LastBattleParamsManager.LoadLastNonEmptyTeam() ?? []];
        // The team comes first and a contact who is also in it is dropped: team A, B with contacts
        // B, C gives A, B, C. Either source may be null and then adds no names.
        window.ShowItems([.. team, .. (MailModel.Instance?.Contacts ?? []).Where(name => !team.Contains(name))], true);
        // Init has raised the waiting arrow, but these names are at hand without a search, so it
        // is hidden again here.
        window._waitingItems?.Hide();
    }

    /// <summary>
    /// Call this before ShowItems, which hands the callbacks kept here to each row as it fills it.
    /// It also leaves the waiting arrow up, for the caller to hide once the names are there.
    /// </summary>
    public void Init(
        bool showLastBattleTeam,
        Func<string, bool> getInvitationExists,
        Action<string, Action<bool>> onInvitePressed
    )
    {
        _showLastBattleTeam = showLastBattleTeam;
        _getInvitationExists = getInvitationExists;
        _onInvitePressed = onInvitePressed;
        _waitingItems?.ShowWaiting();
        _invintationTemplate.SceneObject.SetActive(false);
    }

    public void ShowItems(List<string> names, bool contactsOrSearch)
    {
        _contactsParent?.SetActive(contactsOrSearch);
        _searchResultsParent?.SetActive(!contactsOrSearch);
        foreach (var empty in _noItemsParents)
            empty.SetActive(names.Count == 0);
        AppUtils.AdjustViewsCount(_shownItems, _table, _invintationTemplate, names.Count, sortedNames: true);
        // The exists check runs once for each name as the list is filled; afterwards a row hides
        // its own button when its answer comes.
        for (int index = 0; index < names.Count; index++)
            _shownItems[index].Show(names[index], _getInvitationExists(names[index]), _onInvitePressed);
        MainLoopInstance.RepositionAfterSmallDelay(_table.Get<IRepositionable>());
        _scroll?.ResetPosition();
    }

    public void OnFindContactsClick()
    {
        _waitingItems?.ShowWaiting();
        _searchView.FindContacts(OnPlayersSearchCompleted);
    }

    public void OnPlayersSearchCompleted(List<string> contacts)
    {
        // The search answers later, when the window may already be gone; its widgets must not be
        // touched then.
        if (!this.Exists())
            return;
        _waitingItems?.Hide();
        ShowItems([.. contacts], false);
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();
}
