/*
 * Shows the letters exchanged with one player, or the saved letters, for which the name is empty.
 * The wired fields decide how much appears: the last letter alone, the whole table, or both. Show
 * sets the player, subscribes to MailModel and fills the view; later notices only repeat Refresh.
 * DisableHook unsubscribes and clears the name, so a view enabled again needs another Show. The
 * add, ignore and delete buttons go through Waited, which keeps an arrow up until the answer.
 */
using System.Globalization;
using Quorvane.Client.Core;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Social;

/// <summary>A dialog with one player: a row of the list, the open dialog with its letters, or the saved letters.</summary>
public class MailDialogView : Behaviour, IObserver
{
    [Wired(Optional = true)]
    internal AvatarView? _avatar;

    [Wired(Optional = true)]
    internal LabelWidget? _name;

    [Wired(Optional = true)]
    internal MailLetterView? _lastLetterView;

    [Wired(Optional = true)]
    internal TableLayout? _lettersTable;

    [Wired(Optional = true)]
    internal MailLetterView? _letterTemplate;

    [Wired(Optional = true)]
    internal ScrollView? _scroll;

    [Wired(Optional = true)]
    internal SceneObject? _addContactParent,
        _addIgnoreParent,
        _notReadMarker,
        _editGroup,
        _normalGroup,
        _noLetters;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _addContactWaiting,
        _addIgnoreWaiting,
        _deleteWaiting;

    [Wired(Optional = true)]
    internal ToggleWidget? _selectBox;

    readonly List<MailLetterView> _letters = [];
    string _playerName = "";
    bool _isShowingSaved;
    bool _edit;

    public string PlayerName => _playerName;
    public bool IsChosen => _selectBox?.IsChecked == true;
    public IReadOnlyList<MailLetterView> ShownLetters => _letters.Where(view => view.SceneObject.IsActive).ToList();

    public void Show(string playerName) => Show(playerName, false);

    public void Show(string playerName, bool isShowingSaved)
    {
        (_playerName, _isShowingSaved) = (playerName, isShowingSaved);
        _name?.Text = Markup.Escape(MailLetterView.LocalizeSenderIfNeeded(playerName));
        if (playerName.Length > 0)
            _avatar?.SetUser(playerName);
        MailModel.Instance?.AddObserver(this);
        _letterTemplate?.SceneObject.SetActive(false);
        Refresh();
        SetEdit(false);
    }

    public void ShowSaved() => Show("", true);

    public void SetEdit(bool edit)
    {
        _edit = edit;
        _editGroup?.SetActive(edit);
        _normalGroup?.SetActive(!edit);
        _selectBox?.IsChecked = false;
    }

    /// <summary>
    /// Unlike Show, this leaves edit mode and the checked box as they are.
    /// </summary>
    public void UpdateData(IObservable data) => Refresh();

    public void OnDetailsPressed()
    {
        // In edit mode a press on the row flips its box instead of opening the dialog.
        if (_edit)
        {
            _selectBox?.IsChecked = !IsChosen;
            return;
        }
        MailPopupView.Instance?.ReadDialog(_playerName);
    }

    public void OnReplyPressed() => MailPopupView.Instance?.ShowWriteMessage(_playerName, false);

    public void OnAddToContactsPressed() =>
        Waited(_addContactWaiting, done => MailController.AddToContacts(_playerName, done));

    public void OnAddToIgnorePressed() =>
        Waited(_addIgnoreWaiting, done => MailController.AddToIgnore(_playerName, done));

    public void OnDeletePressed() => Waited(_deleteWaiting, done => MailController.RemoveDialog(_playerName, done));

    /// <summary>
    /// The complaint concerns the last incoming letter; the player's own later ones are passed
    /// over.
    /// </summary>
    public void OnComplainPressed() =>
        MailController.Complain(Letters().LastOrDefault(letter => letter.Incoming), null);

    protected override void DisableHook()
    {
        MailModel.Instance?.RemoveObserver(this);
        _playerName = "";
    }

    /// <summary>
    /// Without a model the result is an empty list, so Refresh can count and index it without null
    /// checks.
    /// </summary>
    IReadOnlyList<LetterModel> Letters() =>
        _isShowingSaved
            ? MailModel.Instance?.GetSavedMessages() ?? []
            : MailModel.Instance?.GetDialog(_playerName) ?? [];

    void Refresh()
    {
        var letters = Letters();
        var model = MailModel.Instance;
        if (_lastLetterView != null)
        {
            _lastLetterView.SceneObject.SetActive(letters.Count > 0);
            if (letters.Count > 0)
                _lastLetterView.Show(letters[^1]);
        }
        if (_lettersTable != null && _letterTemplate != null)
        {
            // The pool only grows; rows beyond the current count are hidden below and reused
            // later.
            while (_letters.Count < letters.Count)
                _letters.Add(_letterTemplate.Copy(_lettersTable.Transform));
            for (int i = 0; i < _letters.Count; i++)
            {
                _letters[i].SceneObject.Name = i.ToString("D4", CultureInfo.InvariantCulture);
                _letters[i].SceneObject.SetActive(i < letters.Count);
                // The order is reversed: with 3 letters, row 0 shows index 2 and row 2 shows index
                // 0, so the end of the model's list comes first.
                if (i < letters.Count)
                    _letters[i].Show(letters[letters.Count - 1 - i]);
            }
            // The layout is timed before the scroll reset, so that the reset works on rows already
            // in place.
            CallLater(() => _lettersTable.OrNull()?.Reposition(), 0.03f);
            CallLater(() => _scroll.OrNull()?.ResetPosition(), 0.06f);
        }
        bool saved = _playerName.Length == 0;
        // Shown only for a named player who is known not to be on the list. Without a model the
        // left side is null, null == false gives false, and the button stays hidden.
        _addContactParent?.SetActive(!saved && model?.Contacts.Contains(_playerName) == false);
        _addIgnoreParent?.SetActive(!saved && model?.IgnoreList.Contains(_playerName) == false);
        _notReadMarker?.SetActive(letters.Any(letter => !letter.Viewed));
        _noLetters?.SetActive(letters.Count == 0);
    }

    /// <summary>
    /// Runs the request at once and hands it a callback that hides the arrow whatever the answer.
    /// The arrow goes through OrNull() there, as the answer may come after the view has gone.
    /// </summary>
    static void Waited(WaitingArrowWithBlackout? waiting, Action<Action<bool>> request)
    {
        waiting?.ShowWaiting();
        request(_ => waiting.OrNull()?.Hide());
    }
}
