/*
 * Lists the names of one contact type at a time and lets the player add to that list or delete
 * from it. _shownType is an index into Types and into the drop-down alike, so both must keep the
 * same order. Changing the type, a notice from MailModel and enabling the view all lead to
 * Refresh, which refills a pool of rows copied from _rowTemplate. Adding and deleting only send
 * requests through MailController; they do not touch the rows themselves.
 */
using System.Globalization;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Social;

/// <summary>The player's contacts, his clan mates and his ignore list, each with its count and limit.</summary>
public class MailContactsView : Behaviour, IObserver
{
    static readonly ContactListType[] Types = [ContactListType.COMMON, ContactListType.CLAN, ContactListType.IGNORE];

    [Wired]
    internal MailContactView _rowTemplate = null!;

    [Wired]
    internal TableLayout _table = null!;

    [Wired]
    internal PopupListWithIcons _typeList = null!;

    [Wired(Optional = true)]
    internal SceneObject? _emptyList,
        _editGroup,
        _normalGroup;

    [Wired(Optional = true)]
    internal ButtonWidget? _addButton,
        _editButton;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _addWaiting,
        _removeWaiting;

    [Wired(Optional = true)]
    internal ScrollView? _scroll;

    /// <summary>
    /// Rows are reused and never removed: after a list of 8 names, a list of 5 fills rows 0 to 4
    /// and hides 5 to 7.
    /// </summary>
    readonly List<MailContactView> _rows = [];
    bool _edit;
    int _shownType;

    public ContactListType ShownType => Types[_shownType];
    public IReadOnlyList<MailContactView> ShownRows => _rows.Where(row => row.SceneObject.IsActive).ToList();

    public void UpdateData(IObservable data) => Refresh();

    public void OnTypeChanged()
    {
        // A negative index counts as the first type.
        _shownType = Math.Max(_typeList.SelectedInd, 0);
        Refresh();
    }

    public void SelectType(ContactListType type)
    {
        // The type has to be one of Types: for another, IndexOf gives -1, which ShownType cannot
        // use as an index.
        _shownType = Array.IndexOf(Types, type);
        _typeList.SetSelected(_shownType);
        Refresh();
    }

    public void OnAddPressed()
    {
        if (ShownType == ContactListType.CLAN)
            return;
        // Fixed before the search opens, so the name goes to the list the player started from even
        // if the type changes meanwhile.
        var type = ShownType;
        SearchView.ShowSearch(
            QuorvaneLocalization.getValue("IMAIL_ADD_CONTACTS_WINDOW"),
            name =>
            {
                if (string.IsNullOrEmpty(name))
                    return;
                _addWaiting?.ShowWaiting();
                Action<bool> done = _ => _addWaiting.OrNull()?.Hide();
                if (type == ContactListType.COMMON)
                    MailController.AddToContacts(name, done);
                else
                    MailController.AddToIgnore(name, done);
            }
        );
    }

    public void OnEditPressed() => SetEdit(true);

    public void OnDonePressed() => SetEdit(false);

    public void OnDeletePressed()
    {
        // The names are copied out first, because a model notice during the deletion runs Refresh,
        // which unchecks the boxes.
        var names = ShownRows.Where(row => row.IsChosen).Select(row => row.PlayerName).ToList();
        _removeWaiting?.ShowWaiting();
        // Sends one request at a time, from the end: for A, B, C it removes C, B and A, and the
        // fourth call hides the arrow. The answer's value is ignored, so a failed removal does not
        // stop the rest. With nothing chosen, the first call finishes at once.
        void Next()
        {
            if (names.Count == 0)
            {
                _removeWaiting.OrNull()?.Hide();
                if (this.Exists())
                    SetEdit(false);
                return;
            }
            string name = names[^1];
            names.RemoveAt(names.Count - 1);
            MailController.RemoveFromContacts(name, _ => Next());
        }
        Next();
    }

    protected override void EnableHook()
    {
        _rowTemplate.SceneObject.SetActive(false);
        _typeList.SetItems(
            null,
            null,
            [.. Types.Select(type => QuorvaneLocalization.getValue($"IMAIL_{type}_LABEL"))],
            [.. Types.Select(type => (Func<string>?)(() => CountOf(type)))],
            _shownType
        );
        MailModel.Instance?.AddObserver(this);
        SetEdit(false);
        Refresh();
    }

    protected override void DisableHook() => MailModel.Instance?.RemoveObserver(this);

    /// <summary>
    /// Gives "3/50" for 3 names with a limit of 50, and "0/0" without a model. The drop-down
    /// receives it wrapped in a function, so the numbers are read when that is called.
    /// </summary>
    static string CountOf(ContactListType type) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0}/{1}",
            MailModel.Instance?.GetContactsByType(type)?.Count ?? 0,
            MailModel.Instance?.GetContactsLimitByType(type) ?? 0
        );

    void Refresh()
    {
        var names = MailModel.Instance?.GetContactsByType(ShownType) ?? [];
        while (_rows.Count < names.Count)
            _rows.Add(_rowTemplate.Copy(_table.Transform));
        for (int i = 0; i < _rows.Count; i++)
        {
            // Four digits make the names sort as text in row order, 0009 before 0010, up to 9999.
            _rows[i].SceneObject.Name = i.ToString("D4", CultureInfo.InvariantCulture);
            _rows[i].SceneObject.SetActive(i < names.Count);
            if (i < names.Count)
                _rows[i].Show(names[i]);
        }
        _emptyList?.SetActive(names.Count == 0);
        bool clan = ShownType == ContactListType.CLAN;
        _addButton?.IsEnabled = !clan;
        _editButton?.IsEnabled = !clan;
        _typeList.SetSecondaryTexts([.. Types.Select(type => (Func<string>?)(() => CountOf(type)))]);
        CallLater(() => _table.OrNull()?.Reposition(), 0);
        // A model notice therefore ends edit mode and drops the choices made.
        SetEdit(false);
        _scroll.OrNull()?.ResetPosition();
    }

    void SetEdit(bool edit)
    {
        _edit = edit;
        _editGroup?.SetActive(edit);
        _normalGroup?.SetActive(!edit);
        foreach (var row in _rows)
            row.SetEdit(edit);
    }
}
