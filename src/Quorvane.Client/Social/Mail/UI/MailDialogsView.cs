using System.Globalization;

namespace Quorvane.Client.Social;

/// <summary>The list of dialogs, newest first, with an edit mode that deletes the chosen ones.</summary>
public class MailDialogsView : Behaviour, IObserver
{
    [Wired]
    internal MailDialogView _rowTemplate = null!;

    [Wired]
    internal TableLayout _table = null!;

    [Wired(Optional = true)]
    internal SceneObject? _noDialogs;

    [Wired(Optional = true)]
    internal SceneObject? _editGroup,
        _normalGroup;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _deleteWaiting,
        _deleteAllWaiting;

    internal static readonly List<string> _orderedDialogs = [];
    readonly List<MailDialogView> _shownDialogs = [];
    bool _edit;

    public IReadOnlyList<MailDialogView> ShownDialogs => _shownDialogs.Where(row => row.SceneObject.IsActive).ToList();

    public void UpdateData(IObservable data) => Rebuild();

    public void OnEditPressed() => SetEdit(true);

    public void OnDonePressed() => SetEdit(false);

    public void OnDeleteSelectedPressed()
    {
        var chosen = ShownDialogs.Where(row => row.IsChosen).Select(row => row.PlayerName).ToList();
        RemoveOneByOne(chosen, _deleteWaiting);
    }

    /// <summary>Asks with the number of all dialogs, and removes all of them, not only those on screen.</summary>
    public void OnDeleteAllPressed()
    {
        var all = _orderedDialogs.ToList();
        if (all.Count == 0)
            return;
        ConfirmationPopup.Show(
            confirmed =>
            {
                if (confirmed)
                    RemoveOneByOne(all, _deleteAllWaiting);
            },
            string.Format(
                CultureInfo.InvariantCulture,
                QuorvaneLocalization.getValue("MAIL_DELETE_DIALOGS_CONFIRMATION"),
                all.Count
            )
        );
    }

    protected override void EnableHook()
    {
        _rowTemplate.SceneObject.SetActive(false);
        MailModel.Instance?.AddObserver(this);
        Rebuild();
    }

    protected override void DisableHook() => MailModel.Instance?.RemoveObserver(this);

    void Rebuild()
    {
        SetEdit(false);
        _orderedDialogs.Clear();
        if (MailModel.Instance is { } model)
            foreach (string name in model.DialogPlayerNames)
            {
                long newest = model.GetDialogLastUpdateTime(name);
                int place = _orderedDialogs.FindIndex(other => model.GetDialogLastUpdateTime(other) < newest);
                _orderedDialogs.Insert(place < 0 ? _orderedDialogs.Count : place, name);
            }
        while (_shownDialogs.Count < _orderedDialogs.Count)
            _shownDialogs.Add(_rowTemplate.Copy(_table.Transform));
        for (int i = 0; i < _shownDialogs.Count; i++)
        {
            var row = _shownDialogs[i];
            row.SceneObject.Name = i.ToString("D4", CultureInfo.InvariantCulture);
            row.SceneObject.SetActive(i < _orderedDialogs.Count);
            if (i < _orderedDialogs.Count)
                row.Show(_orderedDialogs[i], false);
        }
        _table.Reposition();
        _noDialogs?.SetActive(_orderedDialogs.Count == 0);
    }

    void SetEdit(bool edit)
    {
        _edit = edit;
        _editGroup?.SetActive(edit);
        _normalGroup?.SetActive(!edit);
        foreach (var row in _shownDialogs)
            row.SetEdit(edit);
    }

    /// <summary>From the last to the first, each after the answer to the one before, whatever it was.</summary>
    void RemoveOneByOne(List<string> names, WaitingArrowWithBlackout? waiting)
    {
        waiting?.ShowWaiting();
        void Next()
        {
            if (names.Count == 0)
            {
                waiting.OrNull()?.Hide();
                if (this.Exists())
                    SetEdit(false);
                return;
            }
            string name = names[^1];
            names.RemoveAt(names.Count - 1);
            MailController.RemoveDialog(name, _ => Next());
        }
        Next();
    }
}
