/*
 * Lets the player pick a name from a list and hands it to the caller. ShowSearch opens the popup,
 * and Init stores the callback and fills the first list; FindContacts replaces that list with the
 * names that MailController.SearchContacts returns. Both go through _contacts and Refresh, which
 * reuses the rows, and a press on a row ends in Choose, which closes the window and reports the
 * name.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Social;

/// <summary>
/// The player search: by default the last battle's team and the contacts; a search by name, from the start or exact,
/// once the name has three letters.
/// </summary>
public class SearchView : Behaviour
{
    public const string PopupName = "Rating/RatingSearch";
    const int MinLength = 3;

    [Wired(Optional = true)]
    internal LabelWidget? _title;

    [Wired]
    internal InputWidget _input = null!;

    [Wired(Optional = true)]
    internal SceneObject? _notFound,
        _settingsParent;

    [Wired]
    internal ToggleWidget _regular = null!;

    [Wired]
    internal ToggleWidget _startsWith = null!;

    [Wired]
    internal ToggleWidget _exact = null!;

    [Wired]
    internal TableLayout _table = null!;

    [Wired]
    internal MailContactView _rowTemplate = null!;

    /// <summary>
    /// Rows are kept for reuse and hidden when surplus, so this list may be longer than _contacts.
    /// </summary>
    readonly List<MailContactView> _rows = [];
    List<string> _contacts = [];
    Action<List<string>>? _onPlayersFound;
    Action<List<string>>? _onContactsSelected;
    Action<string>? _onRatingItemSelected;
    ContactListType _searchType = ContactListType.NONE;

    public static SearchView? Instance
    {
        get => InSession<SearchView?>.Value;
        private set => InSession<SearchView?>.Value = value;
    }

    public IReadOnlyList<string> ShownNames => _contacts;

    public static void ShowSearch(string title, Action<string> onItemSelected) =>
        PopUpController
            .Instance.showPopUp(PopupName)
            ?.Get<SearchView>()
            ?.Init(title, ContactListType.NONE, onItemSelected);

    public void Init(string title, ContactListType searchType)
    {
        _notFound?.SetActive(false);
        _title?.Text = title;
        _searchType = searchType;
        Instance = this;
        List<string> team = [.. Registered<IArenaLobby>.Current.LastTeam() ?? []];
        // Team members come first and are not repeated among the contacts: a team of x, y and
        // contacts y, z give x, y, z.
        _contacts = [.. team, .. (MailModel.Instance?.Contacts ?? []).Where(name => !team.Contains(name))];
        Refresh(searched: false);
    }

    public void Init(string title, ContactListType searchType, Action<string> onRatingItemSelected)
    {
        // The callback is stored before the shared Init runs, so it is in place by the time rows
        // can be pressed.
        _onRatingItemSelected = onRatingItemSelected;
        Init(title, searchType);
    }

    public void Init(string title, ContactListType searchType, Action<List<string>> onContactsSelected)
    {
        _onContactsSelected = onContactsSelected;
        Init(title, searchType);
    }

    public void OnSearchPressed() => FindContacts(null);

    /// <summary>
    /// Searches for the trimmed input. Empty or too short text starts no search, but the caller
    /// still gets an empty list, so it need not wait for an answer; the shown names stay as they
    /// were.
    /// </summary>
    public void FindContacts(Action<List<string>>? onPlayersFound)
    {
        _onPlayersFound = onPlayersFound;
        string text = _input.Text.Trim();
        if (text.Length == 0)
        {
            onPlayersFound?.Invoke([]);
            return;
        }
        _notFound?.SetActive(false);
        if (text.Length < MinLength)
        {
            PopUpController.Instance.showAlertWithMessageKey(InternalMailConstants.SEARCH_CONTACT_MIN_LENGTH);
            onPlayersFound?.Invoke([]);
            return;
        }
        // The anchors narrow the match: "ann" becomes "ANN" for a regular search, "^ANN" from the
        // start and "^ANN$" for an exact name.
        string pattern = text.ToUpperInvariant();
        if (_startsWith.IsChecked)
            pattern = "^" + pattern;
        if (_exact.IsChecked)
            pattern = "^" + pattern + "$";
        MailController.SearchContacts(
            pattern,
            names =>
            {
                // The caller is told before the existence check, so it gets the names even if the
                // window was closed meanwhile; the rows are touched only if it still exists.
                _onPlayersFound?.Invoke(names);
                if (!this.Exists())
                    return;
                _contacts = names;
                Refresh(searched: true);
            }
        );
    }

    public void InitSettigns() => _settingsParent?.SetActive(false);

    public void OnSettingsOpenPressed() => _settingsParent?.SetActive(true);

    public void OnSettingsClosePressed() => InitSettigns();

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    protected override void EnableHook()
    {
        _notFound?.SetActive(false);
        // The template serves only as the source of copies, so it is kept out of sight itself.
        _rowTemplate.SceneObject.SetActive(false);
        (_regular.IsChecked, _startsWith.IsChecked, _exact.IsChecked) = (true, false, false);
    }

    protected override void DisableHook()
    {
        // A window that has already been replaced must not clear its successor.
        if (Instance == this)
            Instance = null;
    }

    // Before a search the list holds the player's own contacts, whose lack is no failed search.
    void Refresh(bool searched)
    {
        _notFound?.SetActive(searched && _contacts.Count == 0);
        while (_rows.Count < _contacts.Count)
            _rows.Add(_rowTemplate.Copy(_table.Transform));
        for (int i = 0; i < _rows.Count; i++)
        {
            // Padding keeps the names in index order when sorted as text: "0009" comes before
            // "0010", while a bare "9" would come after "10".
            _rows[i].SceneObject.Name = i.ToString("D4", System.Globalization.CultureInfo.InvariantCulture);
            _rows[i].SceneObject.SetActive(i < _contacts.Count);
            if (i < _contacts.Count)
                _rows[i].Show(_contacts[i], Choose);
        }
        // The layout is deferred, and the table may be destroyed before the call runs.
        CallLater(() => _table.OrNull()?.Reposition(), 0);
    }

    void Choose(string name)
    {
        // The callback is taken first and called after the close request, so a handler that opens
        // or changes another window does not do so underneath this search.
        var chosen = _onRatingItemSelected;
        PopUpController.Instance.CloseIfStacked(SceneObject);
        chosen?.Invoke(name);
    }
}
