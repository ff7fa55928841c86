/*
 * Stores the letters and contact lists of the logged-in player and notifies its observers of
 * changes. MailController creates it empty, fills it through InitModel when the storage arrives,
 * and then changes it with each answer or notice. Letters sent to and received from the same party
 * share one list sorted by date. The model observes the dialog letters, so marking one as viewed
 * reaches the model's own observers through UpdateData.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Social;

/// <summary>The player's mail for one login: dialogs, saved and news letters, and the two contact lists.</summary>
public class MailModel : Observable, IObserver
{
    List<string> _contacts = [];
    List<string> _ignoreList = [];
    Dictionary<string, List<LetterModel>> _dialogs = [];
    List<LetterModel> _savedMessages = [];
    List<LetterModel> _news = [];
    /// <summary>
    /// Both limits are null until InitModel has run, and the limit properties read 0 until then.
    /// </summary>
    BuffableInt? _contactsLimit;
    BuffableInt? _ignoreLimit;

    public static MailModel? Instance
    {
        get => InSession<MailModel?>.Value;
        private set => InSession<MailModel?>.Value = value;
    }

    public IReadOnlyList<LetterModel> News => _news;
    public IReadOnlyList<string> Contacts => _contacts;
    public IReadOnlyList<string> IgnoreList => _ignoreList;
    public int ContactsLimit => _contactsLimit?.Value ?? 0;
    public int IgnoreLimit => _ignoreLimit?.Value ?? 0;
    public int DialogsCount => _dialogs.Count;
    public IReadOnlyCollection<string> DialogPlayerNames => _dialogs.Keys;

    IEnumerable<LetterModel> DialogLetters => _dialogs.Values.SelectMany(dialog => dialog);

    public static void CreateModel() => Instance = new MailModel();

    public static void DeleteModel()
    {
        // The limits are destroyed while the instance can still be reached; clearing Instance
        // alone would leave them undestroyed.
        Instance?.DestroyLimits();
        Instance = null;
    }

    public void InitModel(
        List<string> contacts,
        List<string> ignoreList,
        Dictionary<string, List<LetterModel>> dialogs,
        List<LetterModel> savedMessages,
        List<LetterModel> news
    )
    {
        (_contacts, _ignoreList, _dialogs, _savedMessages, _news) = (
            contacts,
            ignoreList,
            dialogs,
            savedMessages,
            news
        );
        // Lets a letter's SetViewed reach this model's observers without the letter knowing the
        // model.
        foreach (var letter in DialogLetters)
            letter.AddObserver(this);
        // Releases the limits of an earlier call before they are replaced; on the first call there
        // are none.
        DestroyLimits();
        var sizes = InternalMailConfig.Instance.CurrRoleConfig?.contactsConfig;
        // Without a config for the current role the base size is 0.
        _contactsLimit = CreateLimit(sizes?.commonSize ?? 0, InternalMailConstants.kCommonMaxSizePredicate);
        _ignoreLimit = CreateLimit(sizes?.ignoreSize ?? 0, InternalMailConstants.kIgnoreMaxSizePredicate);
        NotifyObservers();
    }

    /// <summary>
    /// Looks through the dialogs, then the saved letters, then news if asked, and returns the first
    /// match or null.
    /// </summary>
    public LetterModel? GetLetter(string id, bool searchNews) =>
        DialogLetters.Concat(_savedMessages).Concat(searchNews ? _news : []).FirstOrDefault(letter => letter.Id == id);

    /// <summary>
    /// An unknown player, or an index below zero or past the end, gives null instead of an
    /// exception.
    /// </summary>
    public LetterModel? GetLetter(string otherPlayer, int ind) => GetDialog(otherPlayer)?.ElementAtOrDefault(ind);

    /// <summary>The letters exchanged with a player, oldest first.</summary>
    public IReadOnlyList<LetterModel>? GetDialog(string playerName) => _dialogs.GetValueOrDefault(playerName);

    public int GetDialogLength(string otherPlayer) => GetDialog(otherPlayer)?.Count ?? 0;

    /// <summary>
    /// Needs an existing dialog and throws for an unknown name. The last letter is the newest
    /// because dialogs are sorted, and there is one because RemoveLetter drops emptied dialogs.
    /// </summary>
    public long GetDialogLastUpdateTime(string playerName) => _dialogs[playerName][^1].TimeStamp;

    public IReadOnlyList<LetterModel> GetSavedMessages() => _savedMessages;

    public int GetSavedMessagesCount() => _savedMessages.Count;

    public int GetUnreadMessagesCount() => DialogLetters.Count(letter => !letter.Viewed);

    /// <summary>
    /// The player's own name is left out. Without a clan the whole chain gives null and the result
    /// is an empty list.
    /// </summary>
    public IReadOnlyList<string> GetClanContacts() =>
        [
            .. ClansModel
                .Instance.CurrClan?.Members.Select(member => member.Name)
                .Where(name => name != PlayerModel.CurrPlayerName)
                ?? [],
        ];

    public IReadOnlyList<string>? GetContactsByType(ContactListType type) =>
        type switch
        {
            ContactListType.COMMON => Contacts,
            ContactListType.IGNORE => IgnoreList,
            ContactListType.CLAN => GetClanContacts(),
            _ => null,
        };

    public int GetContactsLimitByType(ContactListType type) =>
        type switch
        {
            ContactListType.COMMON => ContactsLimit,
            ContactListType.IGNORE => IgnoreLimit,
            ContactListType.CLAN => ClansModel.Instance.CurrClan?.MembersCapacity ?? 0,
            _ => 0,
        };

    public void AddContact(string name, bool commonOrIgnore)
    {
        (commonOrIgnore ? _contacts : _ignoreList).Add(name);
        NotifyObservers();
    }

    public void RemoveContact(string name, bool commonOrIgnore)
    {
        (commonOrIgnore ? _contacts : _ignoreList).Remove(name);
        NotifyObservers();
    }

    public void AddLetter(LetterModel letter)
    {
        if (!_dialogs.TryGetValue(letter.Username, out var dialog))
            dialog = _dialogs[letter.Username] = [];
        AddLetterToDialog(dialog, letter);
        NotifyObservers();
    }

    public void AddLetterToDialog(List<LetterModel> dialog, LetterModel letter)
    {
        letter.AddObserver(this);
        // Inserts after the last letter that is strictly older. With dates 10, 20, 30 a new 20
        // finds index 0 and goes to place 1, before the equal one; with no older letter, -1 + 1
        // puts it first.
        dialog.Insert(dialog.FindLastIndex(earlier => earlier.TimeStamp < letter.TimeStamp) + 1, letter);
    }

    public void RemoveDialog(string otherPlayer)
    {
        if (_dialogs.Remove(otherPlayer, out var dialog))
            dialog.ForEach(letter => letter.RemoveObserver(this));
        NotifyObservers();
    }

    /// <summary>Leaves it to the caller to notify, once for all the letters it removes.</summary>
    public void RemoveLetter(string id)
    {
        // Removing entries while enumerating a Dictionary is allowed in current .NET; adding one
        // inside this loop would throw.
        foreach (var (name, dialog) in _dialogs)
        {
            RemoveFrom(dialog, id);
            // An emptied dialog is dropped so that its player leaves DialogPlayerNames and
            // GetDialogLastUpdateTime has a last letter to read.
            if (dialog.Count == 0)
                _dialogs.Remove(name);
        }
        RemoveFrom(_savedMessages, id);
        RemoveFrom(_news, id);
    }

    public void MoveLetterToSaved(LetterModel letter)
    {
        // Removal comes first because it searches the saved letters too and would take the letter
        // straight out again. It also ends the observing, so that is renewed below.
        RemoveLetter(letter.Id);
        _savedMessages.Add(letter);
        letter.AddObserver(this);
        NotifyObservers();
    }

    public void UpdateData(IObservable observable) => NotifyObservers();

    /// <summary>
    /// The current player must be set by the time InitModel runs, as its id is read here without a
    /// check.
    /// </summary>
    static BuffableInt CreateLimit(int size, string name) =>
        new(size, name, PlayerModel.CurrPlayer!.Id, new PredicatesCollection());

    void RemoveFrom(List<LetterModel> letters, string id)
    {
        if (letters.Find(letter => letter.Id == id) is not { } found)
            return;
        // A letter no longer held must not go on notifying through this model.
        found.RemoveObserver(this);
        letters.Remove(found);
    }

    void DestroyLimits()
    {
        _contactsLimit?.Destroy();
        _ignoreLimit?.Destroy();
    }
}
